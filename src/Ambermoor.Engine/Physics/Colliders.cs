using System.Numerics;

namespace Ambermoor.Engine.Physics;

/// <summary>A collision shape on an object; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }
    /// <summary>Left out of ray queries: volumes that mark areas but must never block a sight line.</summary>
    public bool IgnoreRays { get; set; }

    /// <summary>Set while registered with the physics world; a fresh number on every registration.</summary>
    internal int ContactId { get; set; }

    protected internal override void OnEnabled() => Object.RequireRuntime().Physics.AddCollider(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Physics.RemoveCollider(this);

    protected override void OnCloned() => ContactId = 0;

    internal abstract WorldShape ComputeShape();

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>A capsule of this radius and total height along the object's up axis, scaled like the object.</summary>
    private protected WorldShape UprightCapsule(float radius, float height)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(scale.X, scale.Z);
        float halfSegment = MathF.Max(0f, height * scale.Y * 0.5f - r);
        var up = Transform.Up * halfSegment;
        var c = WorldCenter;
        return WorldShape.Rounded(c - up, c + up, r);
    }
}

/// <summary>An axis-aligned box in the object's local space (rotated with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape() =>
        WorldShape.Box(WorldCenter, Transform.Rotation, Size * Transform.LossyScale * 0.5f);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var c = WorldCenter;
        return WorldShape.Rounded(c, c, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

/// <summary>A capsule standing along the object's local Y axis; <see cref="Height"/> includes the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    internal override WorldShape ComputeShape() => UprightCapsule(Radius, Height);
}

/// <summary>One collider crossed by a ray.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point);
