namespace Ambermoor.Engine.Routines;

/// <summary>
/// Things a timed routine can yield. Yielding null (or <see cref="Frame"/>) waits one frame;
/// yielding a <see cref="Routine"/> or another routine body waits until it finishes.
/// </summary>
public static class Wait
{
    public static readonly object Frame = new FrameWait();

    /// <summary>Game seconds: held while the time scale is 0.</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Real seconds: runs on whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    internal sealed class FrameWait;

    internal sealed class SecondsWait(float seconds, bool real)
    {
        public float Seconds { get; } = seconds;
        public bool Real { get; } = real;
    }
}
