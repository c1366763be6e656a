using System.Numerics;

namespace Ambermoor.Engine.Navigation;

/// <summary>
/// A box of floor that agents may walk on: <see cref="Size"/>.X by <see cref="Size"/>.Z around the
/// object's position, at the object's height. Overlapping areas join; the walls of a room are
/// simply where no area is.
/// </summary>
public sealed class NavWalkableArea : Component
{
    public Vector3 Size { get; set; } = new(1, 0, 1);

    protected internal override void OnEnabled() => Object.RequireRuntime().Navigation.AddArea(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Navigation.RemoveArea(this);

    /// <summary>World rectangle on the floor (axis-aligned; object rotation is ignored).</summary>
    internal (float MinX, float MinZ, float MaxX, float MaxZ, float Y) Footprint()
    {
        var p = Transform.Position;
        var scale = Vector3.Abs(Transform.LossyScale);
        float hx = MathF.Abs(Size.X) * scale.X * 0.5f, hz = MathF.Abs(Size.Z) * scale.Z * 0.5f;
        return (p.X - hx, p.Z - hz, p.X + hx, p.Z + hz, p.Y);
    }
}
