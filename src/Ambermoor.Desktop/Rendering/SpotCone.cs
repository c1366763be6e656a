using System.Numerics;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Whether a spot lamp's cone can reach a sphere around an object.</summary>
public static class SpotCone
{
    /// <summary>
    /// True when the sphere lies wholly outside the cone of half-angle whose cosine and sine are
    /// given, opening from <paramref name="apex"/> along the unit <paramref name="axis"/>: its
    /// centre is further from the cone's side than its radius. Errs towards reaching behind the apex.
    /// </summary>
    public static bool Misses(Vector3 apex, Vector3 axis, float cosHalf, float sinHalf, Vector3 centre, float radius)
    {
        var v = centre - apex;
        float along = Vector3.Dot(v, axis);
        float across = MathF.Sqrt(MathF.Max(v.LengthSquared() - along * along, 0f));
        return across * cosHalf - along * sinHalf > radius;
    }
}
