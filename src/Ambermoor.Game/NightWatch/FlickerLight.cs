namespace Ambermoor.Game.NightWatch;

/// <summary>
/// A failing lamp: its intensity, range and colour keep drifting toward targets drawn again and
/// again, so it flickers and shifts between two tints. After the first cycle a new one starts
/// every frame that game time moves on, and the cycles overlap (about 2 × <see cref="lampSpeed"/> ×
/// frame rate + 1 at once). Everything counts game time, so the lamp freezes while the game is paused,
/// and a pause of any length starts no cycle (none would end before it is over).
/// </summary>
public sealed class FlickerLight : Behaviour, ILateUpdate
{
    public float lampSpeed = 0.1f;
    public float intens_Speed = 9f;
    public bool timung;
    public float minIntens = 0.8f;
    public float maxIntens = 3.5f;
    public bool loopEnd;
    public float range_Speed = 12f;
    public float minRange = 2.8f;
    public float maxRange = 13.5f;
    public Colour col_Main = Colour.White;
    public float col_Speed = 1.5f;
    public Colour col_Blend1 = new(1f, 0.9215686f, 0.01568628f, 1f);
    public Colour col_Blend2 = new(1f, 0f, 0f, 1f);
    public Colour refCol;
    public float intens;
    public float randomIntens;
    public float range;
    public float randomRange;
    public SceneObject? lamp;

    private Light? light;
    // The overlapping cycles, each waiting for its next step. They are kept here rather than as
    // timed routines so that a lamp, which starts a cycle every frame, allocates nothing.
    private readonly List<Cycle> cycles = new();
    private double lastStart = double.NegativeInfinity;

    /// <summary>One flicker cycle: new targets, a wait, new targets, a wait, new targets and one frame.</summary>
    private struct Cycle
    {
        public int Step;
        public int StartFrame;
        public double ResumeAt;
    }

    /// <summary>Flicker cycles running at once.</summary>
    public int RunningCycles => cycles.Count;

    protected override void SetUp()
    {
        lamp = Object;
        light = GetComponent<Light>();
        if (light is null)
        {
            Log.Warning($"FlickerLight on '{Name}' has no light to flicker.");
            return;
        }
        intens = light.Intensity;
        range = light.Range;
        light.Colour = col_Main;
        StartCycle();
    }

    // A cycle ends with its object, as a timed routine would.
    protected override void OnDisabled() => cycles.Clear();

    public void LateUpdate()
    {
        if (light is null) return;
        AdvanceCycles();
        if (loopEnd && Runtime.Current.Time.Time > lastStart) StartCycle();
        float dt = Clock.Delta;
        intens = SmoothStep(intens, randomIntens, dt * intens_Speed);
        range = SmoothStep(range, randomRange, dt * range_Speed);
        light.Intensity = intens;
        light.Range = range;
        col_Main = Colour.Lerp(col_Main, refCol, dt * col_Speed);
        light.Colour = col_Main;
    }

    private void StartCycle()
    {
        DrawTargets();
        lastStart = Runtime.Current.Time.Time;
        cycles.Add(new Cycle { Step = 1, StartFrame = Clock.FrameCount, ResumeAt = lastStart + lampSpeed });
    }

    /// <summary>Takes the next step of every cycle whose wait is over (never one started this frame) and drops the finished.</summary>
    private void AdvanceCycles()
    {
        int frame = Clock.FrameCount;
        double now = Runtime.Current.Time.Time;
        int kept = 0;
        for (int i = 0; i < cycles.Count; i++)
        {
            var c = cycles[i];
            bool ready = c.StartFrame != frame && (c.Step == 3 || now + 1e-9 >= c.ResumeAt);
            if (ready)
            {
                if (c.Step == 3) continue; // its last frame has passed
                if (c.Step == 2) loopEnd = true;
                DrawTargets();
                c.Step += 1;
                c.ResumeAt = now + lampSpeed;
            }
            cycles[kept++] = c;
        }
        cycles.RemoveRange(kept, cycles.Count - kept);
    }

    private void DrawTargets()
    {
        // A gentle lamp draws the same numbers and swings less about the middle, so nothing else's draws move.
        float swing = ComfortSettings.GentleFlicker ? ComfortSettings.GentleFlickerShare : 1f;
        randomIntens = Narrow(SceneryRng.Range(minIntens, maxIntens), minIntens, maxIntens, swing);
        randomRange = Narrow(SceneryRng.Range(minRange, maxRange), minRange, maxRange, swing);
        refCol = Colour.Lerp(col_Blend1, col_Blend2, SceneryRng.Range(0f, 1f));
    }

    private static float Narrow(float drawn, float min, float max, float swing)
    {
        float middle = (min + max) / 2f;
        return middle + (drawn - middle) * swing;
    }

    /// <summary>Hermite ease from <paramref name="a"/> to <paramref name="b"/>, <paramref name="t"/> clamped to [0, 1].</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = t * t * (3f - 2f * t);
        return b * u + a * (1f - u);
    }
}
