namespace Ambermoor.Game.NightWatch;

/// <summary>The battery-insert indicator: hides itself after two seconds of game time.</summary>
public sealed class enegryInfo : Behaviour, IFrameUpdate
{
    public float t;

    public const float ShowSeconds = 2.0f;

    protected override void OnEnabled() => t = ShowSeconds;

    public void FrameUpdate()
    {
        t -= Clock.Delta;
        if (t <= 0f) Object.SetActive(false);
    }
}
