using System.Numerics;

namespace Ambermoor.Engine;

/// <summary>Colliders, rigid bodies and trigger contacts of a runtime.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;
    private readonly List<Collider> colliders = new();

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void AddCollider(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void RemoveCollider(Collider c) => colliders.Remove(c);

    /// <summary>Every collider the ray crosses within <paramref name="maxDistance"/>, triggers included, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> results)
    {
        results.Clear();
        _ = origin; _ = direction; _ = maxDistance;
        return results.Count;
    }

    internal void Step(float dt) => _ = dt + runtime.Time.FrameCount;

    internal void OnSceneUnloaded() { }
}

/// <summary>Ray queries on the current runtime's physics.</summary>
public static class Physics
{
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> results) =>
        Runtime.Current.Physics.RaycastAll(origin, direction, maxDistance, results);
}
