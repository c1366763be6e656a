using System.Numerics;

namespace Ambermoor.Engine.Rendering;

/// <summary>The profiles of the round primitives, each 1 across and centred on the origin.</summary>
public static class RoundProfiles
{
    private const float R = 0.5f;
    public const int SphereRings = 16;
    public const int CapRings = 8;

    public static ProfilePoint[] Sphere(int rings = SphereRings) => Arc(0f, -MathF.PI / 2f, MathF.PI / 2f, rings).ToArray();

    /// <summary>Side and both flat ends, the rims split so the ends stay flat.</summary>
    public static ProfilePoint[] Cylinder() =>
    [
        new(0f, -R, -Vector2.UnitY), new(R, -R, -Vector2.UnitY),
        new(R, -R, Vector2.UnitX, JoinsPrevious: false), new(R, R, Vector2.UnitX),
        new(R, R, Vector2.UnitY, JoinsPrevious: false), new(0f, R, Vector2.UnitY),
    ];

    /// <summary>A capsule <paramref name="height"/> tall (at least 1), its caps staying round however tall.</summary>
    public static ProfilePoint[] Capsule(float height, int capRings = CapRings)
    {
        float half = MathF.Max(height, 1f) * 0.5f - R;
        return [.. Arc(-half, -MathF.PI / 2f, 0f, capRings), .. Arc(half, 0f, MathF.PI / 2f, capRings)];
    }

    // Rings of a circle of radius R around (0, centreY), from angle `from` up to `to`.
    private static IEnumerable<ProfilePoint> Arc(float centreY, float from, float to, int steps)
    {
        for (int k = 0; k <= steps; k++)
        {
            float phi = from + (to - from) * k / steps;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            yield return new ProfilePoint(MathF.Max(R * n.X, 0f), centreY + R * n.Y, n);
        }
    }
}
