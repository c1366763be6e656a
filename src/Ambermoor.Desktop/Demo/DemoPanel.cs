/*
 * Builds the demo's canvas in code and connects it to the ball it is given. Label and Element
 * create each widget as a child of a parent object, and one BallKicker on the canvas then receives
 * the ball, the status line, the meter and the sound source. From there on the kicker does the
 * work: a button click runs Kick, and its frame update refreshes the meter.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Demo;

/// <summary>The demo's interface: a title, a status line, a round hop meter and the kick button.</summary>
public static class DemoPanel
{
    private static readonly Colour Amber = Colour.Rgb(255, 190, 90);

    public static void Build(RigidBody ball)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<UiCanvas>();

        var title = Label(canvas, "Title", UiRect.At(UiAnchor.TopLeft, new(28, 20), new(900, 44)), "Ambermoor engine demo", 34);
        title.Bold = true;
        title.Object.Add<UiShadow>(s => s.Distance = new Vector2(2, 2));
        var status = Label(canvas, "Caption", UiRect.At(UiAnchor.TopLeft, new(28, 68), new(900, 32)),
            "Click the button to kick the ball. «Пинай мяч!»", 22);

        // Offsets are signed towards the inside of the window: x is negative at a right anchor, y
        // at a bottom one.
        var meterBack = Element<UiImage>(canvas, "Meter back", UiRect.At(UiAnchor.TopRight, new(-28, 24), new(72, 72)));
        meterBack.Colour = Colour.Rgb(30, 26, 22, 200);
        var meter = Element<UiImage>(meterBack.Object, "Meter", UiRect.Fill(6));
        meter.Colour = Amber;
        // BallKicker sets the fill from Hopper.RestFraction on each frame update: 0.75 s into a
        // 1.5 s rest gives 0.5.
        meter.FillMethod = UiFillMethod.Radial360;
        meter.RaycastTarget = false;

        var face = Element<UiImage>(canvas, "KickButton", UiRect.At(UiAnchor.BottomRight, new(-28, -28), new(260, 68)));
        face.Colour = Colour.Rgb(120, 30, 28);
        face.Object.Add<UiOutline>(o => { o.Colour = Amber.WithAlpha(0.8f); o.Distance = new Vector2(2, 2); });
        var button = face.Object.Add<UiButton>(b => { b.Target = face; b.HoverColour = new Colour(1.25f, 1.25f, 1.25f); });
        var label = Label(face.Object, "Label", UiRect.Fill(), "Kick the ball", 28);
        label.Alignment = UiAlignment.Centre;

        var voice = canvas.Add<AudioSource>();
        var kicker = canvas.Add<BallKicker>(k =>
        {
            k.Ball = ball;
            k.Status = status;
            k.Meter = meter;
            k.Voice = voice;
            // The clip is synthesised once here, and each kick replays it.
            k.KickSound = DemoSounds.Kick();
        });
        button.AddListener(kicker.Kick);
    }

    private static UiText Label(SceneObject parent, string name, UiRect rect, string text, int size)
    {
        var label = Element<UiText>(parent, name, rect);
        label.Text = text;
        label.FontSize = size;
        label.Colour = Colour.Rgb(235, 228, 214);
        return label;
    }

    private static T Element<T>(SceneObject parent, string name, UiRect rect) where T : UiElement, new()
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent(rect);
        return obj.Add<T>();
    }
}
