namespace Ambermoor.Game.Animatronics.Attack;

/// <summary>
/// Times the jumpscare view's moment on real time (the game is stopped then), so the lose screen,
/// which the night may bring up at once, lets the fright be seen before it covers it.
/// </summary>
public sealed class JumpscareMoment : Behaviour
{
    /// <summary>Real seconds the head is seen before the lose screen covers it.</summary>
    public float headSeconds = 1.6f;

    private float startedAt = float.NaN;

    protected override void OnEnabled() => startedAt = Clock.RealTime;

    /// <summary>Real time from which the lose screen may cover the view; now when the view has not come on.</summary>
    public float CoverFrom => float.IsNaN(startedAt) ? Clock.RealTime : startedAt + headSeconds;
}
