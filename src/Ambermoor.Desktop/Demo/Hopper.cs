using System.Numerics;

namespace Ambermoor.Desktop.Demo;

/// <summary>Makes its body hop again after it has rested a moment, so the demo always has something moving.</summary>
public sealed class Hopper : Behaviour, IFixedStep
{
    public float RestSeconds = 1.5f;
    public float HopImpulse = 3.2f;

    private RigidBody? body;
    private float rested;

    /// <summary>How far the current rest has come, 0 to 1.</summary>
    public float RestFraction => RestSeconds > 0f ? Math.Clamp(rested / RestSeconds, 0f, 1f) : 1f;

    protected override void SetUp() => body = GetComponent<RigidBody>();

    public void FixedStep()
    {
        if (body is null || !body.IsResting)
        {
            rested = 0f;
            return;
        }
        rested += Clock.FixedStep;
        if (rested < RestSeconds) return;
        rested = 0f;
        body.AddImpulse(new Vector3(0, HopImpulse * body.Mass, 0));
    }
}
