using System.Numerics;

namespace Ambermoor.Engine.Navigation;

/// <summary>
/// A box that blocks the floor under it while enabled on an active object (a closed door). The
/// grid is re-carved whenever an obstacle moves, turns, resizes or toggles. Without
/// <see cref="Carve"/> it blocks nothing.
/// </summary>
public sealed class NavObstacle : Component
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }
    public bool Carve { get; set; } = true;

    protected internal override void OnEnabled() => Object.RequireRuntime().Navigation.AddObstacle(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Navigation.RemoveObstacle(this);

    internal Footprint2D Footprint()
    {
        var rotation = Transform.Rotation;
        var scale = Vector3.Abs(Transform.LossyScale);
        var c = Transform.TransformPoint(Center);
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        return new Footprint2D(new Vector2(c.X, c.Z), Flat(ax), Flat(az),
            MathF.Abs(Size.X) * scale.X * 0.5f, MathF.Abs(Size.Z) * scale.Z * 0.5f, Carve);
    }

    private static Vector2 Flat(Vector3 axis)
    {
        var v = new Vector2(axis.X, axis.Z);
        return v.LengthSquared() > 1e-8f ? Vector2.Normalize(v) : Vector2.UnitX;
    }
}

/// <summary>
/// The floor outline of an obstacle box: its local X and Z axes laid flat (doors turn about the
/// vertical, so this is exact for them).
/// </summary>
internal readonly record struct Footprint2D(Vector2 Center, Vector2 AxisX, Vector2 AxisZ, float HalfX, float HalfZ, bool Carve)
{
    /// <summary>Distance from a floor point to the outline's rectangle (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        var d = p - Center;
        float x = MathF.Max(MathF.Abs(Vector2.Dot(d, AxisX)) - HalfX, 0f);
        float z = MathF.Max(MathF.Abs(Vector2.Dot(d, AxisZ)) - HalfZ, 0f);
        return MathF.Sqrt(x * x + z * z);
    }

    /// <summary>Half extents of the axis-aligned box around the rectangle.</summary>
    public Vector2 Extent => Vector2.Abs(AxisX) * HalfX + Vector2.Abs(AxisZ) * HalfZ;
}
