using System.Numerics;

namespace Ambermoor.Desktop.Demo;

/// <summary>The demo's button handler: kicks the ball, says how often, and shows the hop timer on a round meter.</summary>
public sealed class BallKicker : Behaviour, IFrameUpdate
{
    public RigidBody? Ball;
    public UiText? Status;
    public UiImage? Meter;
    public AudioSource? Voice;
    public AudioClip? KickSound;
    public float KickImpulse = 4f;

    public int Kicks { get; private set; }

    /// <summary>Bound to the demo's button.</summary>
    public void Kick()
    {
        if (Ball is null) return;
        Kicks++;
        float side = Kicks % 2 == 0 ? 1f : -1f;
        Ball.AddImpulse(new Vector3(side * 1.2f, KickImpulse, 0.6f) * Ball.Mass);
        Voice?.PlayOneShot(KickSound);
        if (Status is not null) Status.Text = Kicks == 1 ? "Kicked once." : $"Kicked {Kicks} times.";
        Log.Info($"Ball kicked ({Kicks}).");
    }

    public void FrameUpdate()
    {
        if (Meter is not null && Ball?.GetComponent<Hopper>() is { } hopper) Meter.FillAmount = hopper.RestFraction;
    }
}
