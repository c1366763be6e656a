using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// A short word on screen about something just done or refused (a screenshot saved, a link that
/// would not open): a plate low in the middle of the window for a few seconds of real time, over
/// every scene and through a pause. A new word takes the place of the one showing.
/// </summary>
public sealed class Toast : Behaviour, IRunsWhileSuspended
{
    public const string ObjectName = "Toast";
    /// <summary>Long enough to read a file name twice; short enough not to sit over the night.</summary>
    public const float Seconds = 3.5f;
    private const float FadeSeconds = 0.4f;

    private static readonly Colour Plate = new(0.06f, 0.05f, 0.055f, 0.94f);
    private static readonly Colour Rim = Colour.Rgb(214, 148, 58);
    private static readonly Colour Ink = Colour.Rgb(228, 218, 198);

    private float shownFor;
    private UiImage? plate;
    private UiImage? rim;
    private UiText? label;

    public string Text => label?.Text ?? "";

    /// <summary>Shows <paramref name="text"/> in <paramref name="runtime"/>, in place of any word showing.</summary>
    public static Toast Show(Runtime runtime, string text)
    {
        runtime.MakeCurrent();
        var toast = runtime.Objects.FindByName(ObjectName)?.GetComponent<Toast>() ?? Build();
        toast.label!.Text = text;
        toast.shownFor = 0f;
        toast.Fade(1f);
        return toast;
    }

    private static Toast Build()
    {
        var root = new SceneObject(ObjectName) { KeepAcrossLoads = true };
        root.Add<UiCanvas>(c => c.Layer = OverlayLayer.Notice);
        // Above the banner strip at the foot of the window, clear of the night's buttons.
        var box = new SceneObject("ToastPlate", root.Transform);
        box.AddComponent(UiRect.At(UiAnchor.Bottom, new Vector2(0f, -128f), new Vector2(820f, 52f)));
        var plate = box.Add<UiImage>(i => i.RaycastTarget = false);
        var edge = new SceneObject("ToastEdge", box.Transform);
        edge.AddComponent(UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, default, new Vector2(0f, 3f)));
        var rim = edge.Add<UiImage>(i => i.RaycastTarget = false);
        var text = new SceneObject("ToastText", box.Transform);
        text.AddComponent(UiRect.Fill(8f));
        var label = text.Add<UiText>(t =>
        {
            t.FontSize = 21;
            t.Alignment = UiAlignment.Centre;
            t.Wrap = false;
        });
        return root.Add<Toast>(t => { t.plate = plate; t.rim = rim; t.label = label; });
    }

    public void LateUpdate()
    {
        shownFor += Clock.RealDelta;
        if (shownFor >= Seconds)
        {
            Object.Destroy();
            return;
        }
        float left = Seconds - shownFor;
        if (left < FadeSeconds) Fade(left / FadeSeconds);
    }

    private void Fade(float k)
    {
        if (plate is not null) plate.Colour = Plate.WithAlpha(Plate.A * k);
        if (rim is not null) rim.Colour = Rim.WithAlpha(k);
        if (label is not null) label.Colour = Ink.WithAlpha(k);
    }
}
