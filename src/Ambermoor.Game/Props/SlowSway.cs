using System.Numerics;

namespace Ambermoor.Game.Props;

/// <summary>
/// Drifts its object a hand's breadth round where it was put, slowly and never quite the same way
/// twice, like someone standing in the dark looking on. It follows real time, so it keeps moving
/// while the game's clock is stopped.
/// </summary>
public sealed class SlowSway : Behaviour, IFrameUpdate
{
    /// <summary>Furthest it drifts along each axis, in metres.</summary>
    public Vector3 reach = new(0.06f, 0.03f, 0.02f);
    /// <summary>Seconds of the slowest swing; the other axes swing at odd ratios of it.</summary>
    public float period = 11f;

    private Vector3 rest;

    protected override void SetUp() => rest = Transform.LocalPosition;

    public void FrameUpdate()
    {
        float t = Clock.RealTime * MathF.Tau / period;
        Transform.LocalPosition = rest + reach * new Vector3(MathF.Sin(t), MathF.Sin(t * 1.37f + 1.1f), MathF.Sin(t * 0.71f + 2.3f));
    }
}
