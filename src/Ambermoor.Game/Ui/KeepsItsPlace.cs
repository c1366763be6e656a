using System.Numerics;

namespace Ambermoor.Game.Ui;

/// <summary>
/// Keeps a button where it was on the screen while the popup it sits in grows or shrinks under it (the
/// interface size's own stepper), so the pointer that pressed + is still on +. The popup goes back to
/// its own place when it closes.
/// </summary>
public sealed class KeepsItsPlace : Behaviour
{
    public UiRect? frame;

    /// <summary>The frame's own offsets, while it is moved.</summary>
    private (Vector2 Min, Vector2 Max)? home;

    /// <summary><paramref name="change"/>, then the frame moved so the button <paramref name="stay"/> finds is back where it was.</summary>
    public Action Around(Action change, Func<UiRect?> stay) => () =>
    {
        var ui = Runtime.Current.Ui;
        ui.Refresh();
        var button = stay();
        var before = button?.ScreenRect.Centre;
        change();
        if (frame is null || button is null || before is not { } at) return;
        // The frame is shrunk to fit after it is placed, and kept inside the window: a second move closes what the first left.
        for (int i = 0; i < 2; i++)
        {
            ui.Refresh();
            var off = at - button.ScreenRect.Centre;
            float scale = frame.ScreenRect.Width / (frame.OffsetMax.X - frame.OffsetMin.X);
            if (off.LengthSquared() < 0.25f || !(scale > 0f)) break;
            home ??= (frame.OffsetMin, frame.OffsetMax);
            frame.OffsetMin += off / scale;
            frame.OffsetMax += off / scale;
        }
    };

    protected override void OnDisabled()
    {
        if (frame is null || home is not { } h) return;
        (frame.OffsetMin, frame.OffsetMax) = h;
        home = null;
    }
}
