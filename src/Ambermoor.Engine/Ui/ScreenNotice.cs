using System.Numerics;

namespace Ambermoor.Engine.Ui;

/// <summary>
/// A strip across the top of the window that tells the player something the log also says (no saving,
/// for instance). It keeps the strip for itself, as a banner does, so every screen is laid out below it and
/// no button goes under it; it has room for two lines. It stays over every scene for <see cref="Seconds"/>
/// of real time, then goes, and the screens take the strip back.
/// </summary>
public sealed class ScreenNotice : Behaviour, IRunsWhileSuspended
{
    public const string ObjectName = "ScreenNotice";
    public const float Seconds = 12f;
    /// <summary>The strip's height in reference pixels: two lines of the notice's text and a margin, since a long folder's name wraps.</summary>
    public const float Height = 64f;

    private float shownFor;

    public string Text => Object.GetComponentInChildren<UiText>()?.Text ?? "";

    /// <summary>Puts <paramref name="text"/> on screen in <paramref name="runtime"/>; it survives scene loads.</summary>
    public static ScreenNotice Show(Runtime runtime, string text)
    {
        runtime.MakeCurrent();
        var root = new SceneObject(ObjectName) { KeepAcrossLoads = true };
        root.Add<UiCanvas>(c =>
        {
            c.Layer = OverlayLayer.Notice;
            c.FullWindow = true;
            c.ReserveTop = Height;
        });
        var strip = new SceneObject("ScreenNoticeStrip", root.Transform);
        strip.AddComponent(UiRect.Stretch(UiAnchor.TopLeft, UiAnchor.TopRight, new Vector2(0f, 0f), new Vector2(0f, Height)));
        strip.Add<UiImage>(i =>
        {
            i.Colour = new Colour(0.035f, 0.031f, 0.043f, 0.9f);
            i.RaycastTarget = false;
        });
        var label = new SceneObject("ScreenNoticeText", strip.Transform);
        label.AddComponent(UiRect.Fill(6f));
        label.Add<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = 22;
            t.Colour = Colour.Rgb(214, 148, 58);
            t.Alignment = UiAlignment.Centre;
        });
        return root.Add<ScreenNotice>();
    }

    public void LateUpdate()
    {
        shownFor += Clock.RealDelta;
        if (shownFor >= Seconds) Object.Destroy();
    }
}
