using System.Numerics;

namespace Ambermoor.Engine.Physics;

/// <summary>
/// Overlap tests between world shapes. Each gives the direction and depth that push the first
/// shape out of the second, which serves triggers (overlap only), bodies and the controller alike.
/// </summary>
internal static class ShapeContact
{
    private const float Epsilon = 1e-6f;

    /// <summary>True when the shapes overlap; <paramref name="normal"/> points from <paramref name="b"/> toward <paramref name="a"/>.</summary>
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = 0;
        if (!a.BoundsOverlap(b)) return false;
        if (a.Kind == ShapeKind.Rounded && b.Kind == ShapeKind.Rounded) return RoundedRounded(a, b, out normal, out depth);
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b, out normal, out depth);
        if (a.Kind == ShapeKind.Rounded) return RoundedBox(a, b, out normal, out depth);
        bool hit = RoundedBox(b, a, out normal, out depth);
        normal = -normal;
        return hit;
    }

    private static bool RoundedRounded(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        Segments.ClosestPoints(a.A, a.B, b.A, b.B, out var pa, out var pb);
        return FromSeparation(pa - pb, a.Radius + b.Radius, a.Center - b.Center, out normal, out depth);
    }

    private static bool RoundedBox(in WorldShape a, in WorldShape box, out Vector3 normal, out float depth)
    {
        // Alternating projections between two convex sets converge on their closest points.
        var p = a.Center;
        for (int i = 0; i < 8; i++) p = Segments.ClosestPoint(a.A, a.B, box.ClosestPointOnBox(p));
        var q = box.ClosestPointOnBox(p);
        var gap = p - q;
        if (gap.LengthSquared() > Epsilon * Epsilon) return FromSeparation(gap, a.Radius, gap, out normal, out depth);
        PushOutOfBox(box, p, out normal, out depth);
        depth += a.Radius;
        return true;
    }

    /// <summary>The shallowest way out of the box for a point inside it.</summary>
    private static void PushOutOfBox(in WorldShape box, Vector3 point, out Vector3 normal, out float depth)
    {
        var l = box.ToBoxLocal(point);
        var pen = box.Half - Vector3.Abs(l);
        if (pen.X <= pen.Y && pen.X <= pen.Z) { normal = box.AxisX * Sign(l.X); depth = pen.X; }
        else if (pen.Y <= pen.Z) { normal = box.AxisY * Sign(l.Y); depth = pen.Y; }
        else { normal = box.AxisZ * Sign(l.Z); depth = pen.Z; }
    }

    private static bool FromSeparation(Vector3 separation, float reach, Vector3 fallback, out Vector3 normal, out float depth)
    {
        float d = separation.Length();
        depth = reach - d;
        if (depth <= 0) { normal = Vector3.UnitY; return false; }
        if (d > Epsilon) normal = separation / d;
        else normal = fallback.LengthSquared() > Epsilon * Epsilon ? Vector3.Normalize(fallback) : Vector3.UnitY;
        return true;
    }

    /// <summary>Separating-axis test over the 15 axes of two boxes; the axis of least overlap is the push-out.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        var t = a.Center - b.Center;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX; axes[1] = a.AxisY; axes[2] = a.AxisZ;
        axes[3] = b.AxisX; axes[4] = b.AxisY; axes[5] = b.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                var c = Vector3.Cross(axes[i], axes[j]);
                float len = c.Length();
                if (len > 1e-4f) axes[n++] = c / len;
            }
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var axis = axes[i];
            float overlap = Project(a, axis) + Project(b, axis) - MathF.Abs(Vector3.Dot(t, axis));
            if (overlap <= 0) return false;
            // Prefer face axes: edge axes win only when clearly shallower, which keeps resting contacts steady.
            float score = i < 6 ? overlap : overlap * 1.05f;
            if (score < best)
            {
                best = score;
                depth = overlap;
                normal = Vector3.Dot(t, axis) < 0 ? -axis : axis;
            }
        }
        return true;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.Half.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.Half.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.Half.Z;

    private static float Sign(float v) => v < 0 ? -1f : 1f;
}
