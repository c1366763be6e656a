using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Physics;

/// <summary>A collision shape on an object; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;
    private WorldShape shape;
    // The transform's world version and this collider's settings the cached shape was made from.
    private int shapeWorldVersion = -1, shapeSettings = -1;
    // The same pair at the last physics step, to tell the broad phase what moved since.
    private int stepWorldVersion = -1, stepSettings = -1;
    private int settings;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            SettingsChanged();
            if (ContactId != 0) Object.Runtime?.Physics.SolidsChanged();
        }
    }

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; SettingsChanged(); }
    }

    /// <summary>Left out of ray queries: volumes that mark areas but must never block a sight line.</summary>
    public bool IgnoreRays { get; set; }

    /// <summary>Set while registered with the physics world; a fresh number on every registration.</summary>
    internal int ContactId { get; set; }
    /// <summary>Place in the physics world's list during the current pair search.</summary>
    internal int PairIndex { get; set; }
    /// <summary>Whether the shape or trigger flag changed since the last physics step (or the collider is new).</summary>
    internal bool MovedThisStep { get; set; }
    /// <summary>The step of the pair search that last saw this collider registered, and under which number.</summary>
    internal int SeenStep { get; set; } = -1;
    internal int SeenId { get; set; }
    /// <summary>Where the colliders after this one that overlapped it at the last step lie in the world's partner list, in registration order.</summary>
    internal int PartnerStart { get; set; }
    internal int PartnerCount { get; set; }

    protected internal override void OnEnabled() => Object.RequireRuntime().Physics.AddCollider(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Physics.RemoveCollider(this);

    protected override void OnCloned()
    {
        ContactId = 0;
        shapeWorldVersion = shapeSettings = stepWorldVersion = stepSettings = -1;
        // A shallow copy would share the original's list.
        SeenStep = -1;
        PartnerCount = 0;
    }

    /// <summary>The shape in world space, rebuilt only when the object or a parent moved or a setting changed.</summary>
    internal ref readonly WorldShape Shape
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if (Transform.WorldVersion != shapeWorldVersion || settings != shapeSettings) Rebuild();
            return ref shape;
        }
    }

    // Apart from the check above, so the check is inlined wherever shapes are read.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Rebuild()
    {
        shape = ComputeShape();
        shapeWorldVersion = Transform.WorldVersion;
        shapeSettings = settings;
    }

    /// <summary>True when the shape or trigger flag changed since the last call; the physics world asks once a step.</summary>
    internal bool TakeMoved()
    {
        int version = Transform.WorldVersion;
        bool moved = version != stepWorldVersion || settings != stepSettings;
        stepWorldVersion = version;
        stepSettings = settings;
        return moved;
    }

    /// <summary>Forgets what the last step saw, so the next one tests this collider afresh.</summary>
    internal void ResetStepState()
    {
        stepWorldVersion = stepSettings = -1;
        PartnerCount = 0;
    }

    private protected void SettingsChanged() => settings++;

    private protected abstract WorldShape ComputeShape();

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);
}

/// <summary>An axis-aligned box in the object's local space (rotated with the object).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; SettingsChanged(); }
    }

    private protected override WorldShape ComputeShape() =>
        WorldShape.Box(WorldCenter, Transform.Rotation, Size * Transform.LossyScale * 0.5f);
}

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; SettingsChanged(); }
    }

    private protected override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var c = WorldCenter;
        return WorldShape.Rounded(c, c, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

/// <summary>A capsule standing along the object's local Y axis, scaled like the object; <see cref="Height"/> includes the caps.</summary>
public abstract class UprightCapsule : Collider
{
    private float radius = 0.5f, height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; SettingsChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; SettingsChanged(); }
    }

    private protected sealed override WorldShape ComputeShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(scale.X, scale.Z);
        float halfSegment = MathF.Max(0f, height * scale.Y * 0.5f - r);
        var up = Transform.Up * halfSegment;
        var c = WorldCenter;
        return WorldShape.Rounded(c - up, c + up, r);
    }
}

/// <summary>A capsule volume or body standing along the object's local Y axis.</summary>
public sealed class CapsuleCollider : UprightCapsule;

/// <summary>A collider that overlapped another at the last step, under the number it was registered with then.</summary>
internal readonly record struct Partner(Collider Collider, int Id);

/// <summary>One collider crossed by a ray.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point);
