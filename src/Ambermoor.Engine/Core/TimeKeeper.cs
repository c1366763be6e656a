namespace Ambermoor.Engine.Core;

/// <summary>
/// The runtime's clocks. Scaled time follows the time scale (0 pauses it), real time does not.
/// Fixed steps are taken from scaled time by an accumulator with a cap per frame.
/// </summary>
public sealed class TimeKeeper
{
    private float scale = 1f;
    private double accumulator;

    public float FixedStep { get; set; } = 0.02f;
    public int MaxStepsPerFrame { get; set; } = 8;
    /// <summary>A frame longer than this counts as this long (a stall must not fast-forward the game).</summary>
    public float MaxFrameDelta { get; set; } = 0.25f;

    public float Scale
    {
        get => scale;
        set
        {
            scale = value < 0f || float.IsNaN(value) ? 0f : value;
            ScaleSet?.Invoke(scale);
        }
    }

    /// <summary>Told every time scale set, so a recording can keep the ones set from outside a frame.</summary>
    internal Action<float>? ScaleSet { get; set; }

    /// <summary>Frames started since the runtime began; the first frame is 1.</summary>
    public int FrameCount { get; private set; }
    public float RealDelta { get; private set; }
    public float ScaledFrameDelta { get; private set; }
    /// <summary>Scaled delta of the current callback: the fixed step inside fixed steps, the frame delta otherwise.</summary>
    public float Delta => InFixedStep ? FixedStep : ScaledFrameDelta;
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public double FixedTime { get; private set; }
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double realDelta)
    {
        BeginSuspendedFrame(realDelta);
        ScaledFrameDelta = RealDelta * scale;
        accumulator += (double)RealDelta * scale;
    }

    /// <summary>A frame of a suspended game: real time runs on, game time and the fixed-step debt do not.</summary>
    internal void BeginSuspendedFrame(double realDelta)
    {
        FrameCount++;
        float dt = (float)Math.Clamp(realDelta, 0.0, MaxFrameDelta);
        RealDelta = dt;
        RealTime += dt;
        ScaledFrameDelta = 0f;
    }

    /// <summary>How many fixed steps this frame owes; leftover time beyond the cap is dropped.</summary>
    internal int TakeFixedSteps()
    {
        int steps = 0;
        double step = FixedStep;
        // A tiny epsilon keeps 3 frames of 1/150 s from missing the step they add up to.
        while (accumulator + 1e-9 >= step && steps < MaxStepsPerFrame)
        {
            accumulator -= step;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > step) accumulator = 0;
        if (accumulator < 0) accumulator = 0;
        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedStep;

    /// <summary>Scaled time runs on after the fixed steps, so waits see the whole frame.</summary>
    internal void AdvanceScaled() => Time += ScaledFrameDelta;
}
