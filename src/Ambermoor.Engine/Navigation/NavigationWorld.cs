using System.Numerics;

namespace Ambermoor.Engine;

/// <summary>The walkable grid of the scene, path search and the stepping of agents.</summary>
public sealed class NavigationWorld
{
    private readonly Runtime runtime;

    internal NavigationWorld(Runtime runtime) => this.runtime = runtime;

    public float CellSize { get; set; } = 0.25f;

    internal void Step(float dt) => _ = dt + runtime.Time.FrameCount;

    internal void OnSceneUnloaded() { }

    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        path.Add(from);
        path.Add(to);
        return true;
    }
}
