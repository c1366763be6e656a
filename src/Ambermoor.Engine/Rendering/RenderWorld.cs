namespace Ambermoor.Engine;

/// <summary>Scene-wide drawing settings and the per-frame visibility bookkeeping.</summary>
public sealed class RenderWorld
{
    private readonly Runtime runtime;

    internal RenderWorld(Runtime runtime) => this.runtime = runtime;

    public bool FogEnabled { get; set; }
    public float FogStart { get; set; } = 10f;
    public float FogEnd { get; set; } = 40f;
    public Colour FogColour { get; set; } = Colour.Black;
    public Colour Ambient { get; set; } = new(0.1f, 0.1f, 0.1f);

    internal void EndFrame() => _ = runtime.Time.FrameCount;

    internal void OnSceneUnloaded() => FogEnabled = false;
}
