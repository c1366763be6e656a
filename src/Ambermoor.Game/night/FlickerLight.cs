namespace Ambermoor.Game.Night;

/// <summary>
/// A failing lamp: its intensity, range and colour keep drifting toward targets drawn again and
/// again, so it flickers and shifts between two tints. After the first cycle a new one starts
/// every frame and the cycles overlap (about 2 × <see cref="lampSpeed"/> × frame rate + 1 at once).
/// Everything counts game time, so the lamp freezes while the game is paused.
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
    // Finished cycles wait here for the next start: one starts every frame.
    private readonly Stack<Cycle> spareCycles = new();
    // One wait object serves every cycle while the wait stays the same length.
    private object? wait;
    private float waitFor = float.NaN;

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

    public void LateUpdate()
    {
        if (light is null) return;
        if (loopEnd) StartCycle();
        float dt = Clock.Delta;
        intens = SmoothStep(intens, randomIntens, dt * intens_Speed);
        range = SmoothStep(range, randomRange, dt * range_Speed);
        light.Intensity = intens;
        light.Range = range;
        col_Main = Colour.Lerp(col_Main, refCol, dt * col_Speed);
        light.Colour = col_Main;
    }

    private void StartCycle() => RunRoutine(spareCycles.Count > 0 ? spareCycles.Pop() : new Cycle(this));

    /// <summary>One flicker cycle: new targets, a wait, new targets, a wait, new targets and one frame.</summary>
    private sealed class Cycle(FlickerLight lamp) : IEnumerator<object?>
    {
        private int step;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                case 1:
                    lamp.DrawTargets();
                    Current = lamp.CycleWait();
                    return true;
                case 2:
                    lamp.loopEnd = true;
                    lamp.DrawTargets();
                    Current = Wait.Frame;
                    return true;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;

        /// <summary>Finished or stopped: back to the lamp for the next cycle.</summary>
        public void Dispose()
        {
            step = 0;
            Current = null;
            lamp.spareCycles.Push(this);
        }
    }

    private object CycleWait()
    {
        if (wait is null || waitFor != lampSpeed)
        {
            waitFor = lampSpeed;
            wait = Wait.Seconds(lampSpeed);
        }
        return wait;
    }

    private void DrawTargets()
    {
        randomIntens = SceneryRng.Range(minIntens, maxIntens);
        randomRange = SceneryRng.Range(minRange, maxRange);
        refCol = Colour.Lerp(col_Blend1, col_Blend2, SceneryRng.Range(0f, 1f));
    }

    /// <summary>Hermite ease from <paramref name="a"/> to <paramref name="b"/>, <paramref name="t"/> clamped to [0, 1].</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = t * t * (3f - 2f * t);
        return b * u + a * (1f - u);
    }
}
