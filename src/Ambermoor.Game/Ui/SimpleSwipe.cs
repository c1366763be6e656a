namespace Ambermoor.Game.Ui;

/// <summary>
/// Turns pointer drags into per-frame amounts: while a press is tracked, <see cref="dx"/> and
/// <see cref="dy"/> are the pointer's movement over the last frame in pixels times the frame's
/// length in seconds. A release switches the meter off until <see cref="SetIsOn"/> switches it on.
/// </summary>
public sealed class SimpleSwipe : Behaviour, IFrameUpdate
{
    /// <summary>Seconds a press keeps being tracked.</summary>
    public const float TrackingWindow = 1000f;

    public bool isOn = true;
    public float dx;
    public float dy;
    public bool isUnscaledDeltaTime;

    private float mouseCurrX;
    private float mousePrevX;
    private float mouseCurrY;
    private float mousePrevY;
    private bool b;
    private float dt;

    /// <summary>Switching off clears the outputs and positions; a press being tracked stays tracked.</summary>
    public void SetIsOn(bool b)
    {
        isOn = b;
        if (b) return;
        dx = dy = 0f;
        mouseCurrX = mousePrevX = mouseCurrY = mousePrevY = 0f;
    }

    public void FrameUpdate()
    {
        if (!isOn)
        {
            dx = dy = 0f;
            return;
        }
        var pointer = Runtime.Current.Pointer;
        var at = pointer.Position;
        if (pointer.GetButtonDown(0))
        {
            b = true;
            dy = 0f;
            dt = TrackingWindow;
            mouseCurrX = mousePrevX = at.X;
            mouseCurrY = mousePrevY = at.Y;
        }
        if (pointer.GetButtonUp(0))
        {
            isOn = false;
            dx = dy = 0f;
        }
        if (dt < 0f)
        {
            dt = 0f;
            b = false;
        }
        else
        {
            dt -= FrameTime;
            if (b)
            {
                mousePrevX = mouseCurrX;
                mouseCurrX = at.X;
                dx = mouseCurrX - mousePrevX;
                mousePrevY = mouseCurrY;
                mouseCurrY = at.Y;
                dy = mouseCurrY - mousePrevY;
            }
        }
        dx *= FrameTime;
        dy *= FrameTime;
    }

    private float FrameTime => isUnscaledDeltaTime ? Clock.RealDelta : Clock.Delta;
}
