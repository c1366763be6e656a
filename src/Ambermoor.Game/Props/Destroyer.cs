namespace Ambermoor.Game.Props;

/// <summary>Removes its object once its lifetime has run out, counting game time or, if asked, real time.</summary>
public sealed class Destroyer : Behaviour, IFrameUpdate
{
    public float Life = 1.0f;
    public bool IsUnscaledTimer;

    private bool gone;

    public void FrameUpdate()
    {
        if (gone) return;
        Life -= IsUnscaledTimer ? Clock.RealDelta : Clock.Delta;
        if (Life >= 0f) return;
        gone = true;
        Object.Destroy();
    }
}
