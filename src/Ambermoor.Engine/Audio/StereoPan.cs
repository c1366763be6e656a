namespace Ambermoor.Engine.Audio;

/// <summary>
/// How a pan (−1 full left, 0 centre, 1 full right) shares a voice between the two speakers. This is the
/// sound device's own law (raylib's quick sine curve, about −3 dB a side at the centre), so a software mix
/// made with it holds what the speakers are given.
/// </summary>
public static class StereoPan
{
    /// <summary>The pan as the sound device takes it: 1 is full left, 0 full right.</summary>
    public static float DeviceShare(float pan) => (1f - Math.Clamp(pan, -1f, 1f)) / 2f;

    /// <summary>What each speaker gets of a voice at full volume.</summary>
    public static (float Left, float Right) Gains(float pan)
    {
        float left = DeviceShare(pan);
        return (Curve(left), Curve(1f - left));
    }

    // y = x(3 − x²)/2 follows sin(x·π/2) closely: 0 at 0, 1 at 1.
    private static float Curve(float x) => 0.5f * x * (3f - x * x);
}
