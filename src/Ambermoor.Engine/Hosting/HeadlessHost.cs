namespace Ambermoor.Engine.Hosting;

/// <summary>
/// Runs a game with no window, GPU or sound device: every frame lasts <see cref="FrameDelta"/>
/// seconds (1/60 unless set), so a run is the same every time for a given seed.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(RuntimeOptions? options = null)
    {
        Runtime = new Runtime(options);
        Runtime.MakeCurrent();
    }

    public Runtime Runtime { get; }
    public double FrameDelta { get; set; } = 1.0 / 60.0;
    public int Frame => Runtime.Time.FrameCount;

    /// <summary>Runs <paramref name="frames"/> frames (stops early when the game asks to quit).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Runtime.QuitRequested; i++) Runtime.Frame(FrameDelta);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Runtime.QuitRequested) return false;
            Runtime.Frame(FrameDelta);
        }
        return condition();
    }

    public void Build(Action build) => Runtime.Build(build);
}
