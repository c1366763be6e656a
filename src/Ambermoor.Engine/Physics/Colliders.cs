using System.Numerics;

namespace Ambermoor.Engine;

/// <summary>A collision shape on an object; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    protected internal override void OnEnabled() => Object.RequireRuntime().Physics.AddCollider(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Physics.RemoveCollider(this);
}

/// <summary>An axis-aligned box in the object's local space (rotated with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule standing along the object's local Y axis; <see cref="Height"/> includes the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}

/// <summary>One collider crossed by a ray.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point);
