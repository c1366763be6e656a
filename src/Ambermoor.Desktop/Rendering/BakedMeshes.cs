using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// The scene's light bake and the GPU copies of its surfaces: taken when a scene is first drawn,
/// watched once a frame, each surface uploaded when first drawn and its light sent again when the
/// bake worked it out anew.
/// </summary>
public sealed class BakedMeshes : IDisposable
{
    private readonly Logger log;
    private readonly Dictionary<BakedSurface, (Mesh Mesh, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    private LightBake? bake;
    private int bakedLoad = -1, watchedFrame = -1;

    public BakedMeshes(Logger log) => this.log = log;

    /// <summary>The bake of the scene on show; taken on its first frame and checked once a frame.</summary>
    public LightBake Ready(Runtime runtime)
    {
        if (bake is null || bakedLoad != runtime.Scenes.LoadCount)
        {
            Clear();
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            bake = LightBake.Take(runtime.Render, LightingShader.ObjectLights);
            bakedLoad = runtime.Scenes.LoadCount;
            watchedFrame = runtime.Time.FrameCount;
            if (bake.Lamps.Count > 0)
                log.Info($"Baked {bake.Lamps.Count} still lamps into {bake.Surfaces.Count} surfaces ({bake.Surfaces.Sum(s => s.Vertices.Count)} vertices) in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
        }
        else if (watchedFrame != runtime.Time.FrameCount)
        {
            watchedFrame = runtime.Time.FrameCount;
            bake.Watch();
        }
        return bake;
    }

    /// <summary>The baked mesh of <paramref name="surface"/>, uploaded or relit as needed.</summary>
    public Mesh Get(BakedSurface surface)
    {
        if (!uploaded.TryGetValue(surface, out var entry))
        {
            entry = (MeshUpload.Upload(surface), surface.Version);
            uploaded[surface] = entry;
        }
        else if (entry.Version != surface.Version)
        {
            MeshUpload.Relight(entry.Mesh, surface);
            uploaded[surface] = (entry.Mesh, surface.Version);
        }
        return entry.Mesh;
    }

    private void Clear()
    {
        foreach (var (mesh, _) in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }

    public void Dispose() => Clear();
}
