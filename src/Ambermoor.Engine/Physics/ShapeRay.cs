/*
 * Finds how far along a ray a world shape is first met. Cast sends boxes to a slab test in the
 * box's own axes and other shapes to a capsule test, which takes the nearest hit among two end
 * spheres and the side between them. The distances are in world units only because direction has
 * unit length. After a false result the distance has no meaning; it can be 0 or float.MaxValue.
 */
using System.Numerics;

namespace Ambermoor.Engine.Physics;

/// <summary>Ray against world shape; a ray that starts inside a shape hits it at distance 0.</summary>
internal static class ShapeRay
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance) =>
        s.Kind == ShapeKind.Box
            ? Box(s, origin, direction, maxDistance, out distance)
            : Rounded(s, origin, direction, maxDistance, out distance);

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        var o = box.ToBoxLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        float tMin = 0, tMax = maxDistance;
        distance = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], h = box.Half[i];
            if (MathF.Abs(di) < 1e-9f)
            {
                // Dividing by a near-zero component could give NaN for an origin on a face, so a
                // parallel ray is judged by position alone.
                if (oi < -h || oi > h) return false;
                continue;
            }
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // With half size 1, origin -3 and direction +1, the slab spans 2 to 4, so the hit is
            // at 2. A box behind the ray makes tMax negative and fails here.
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }

    private static bool Rounded(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = 0;
        float r2 = s.Radius * s.Radius;
        // Must come first: from inside, the near roots below are negative and get dropped.
        if (Vector3.DistanceSquared(origin, Segments.ClosestPoint(s.A, s.B, origin)) <= r2) return true;

        float best = float.MaxValue;
        if (Sphere(s.A, s.Radius, origin, direction, out float ta)) best = ta;
        if (Sphere(s.B, s.Radius, origin, direction, out float tb)) best = MathF.Min(best, tb);
        if (Cylinder(s, origin, direction, out float tc)) best = MathF.Min(best, tc);
        distance = best;
        return best <= maxDistance;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        t = 0;
        float disc = b * b - c;
        if (disc < 0) return false;
        // Near root only: a centre 5 ahead with radius 1 gives b = -5, c = 24, disc = 1, t = 4.
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }

    /// <summary>The side of the capsule between its two cap centres.</summary>
    private static bool Cylinder(in WorldShape s, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0;
        var axis = s.B - s.A;
        float len = axis.Length();
        if (len < 1e-6f) return false;
        axis /= len;
        var m = origin - s.A;
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        float a = dPerp.LengthSquared();
        // A ray along the axis can enter only through the caps.
        if (a < 1e-12f) return false;
        float b = Vector3.Dot(mPerp, dPerp);
        float c = mPerp.LengthSquared() - s.Radius * s.Radius;
        float disc = b * b - a * c;
        if (disc < 0) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0) return false;
        float along = Vector3.Dot(m + direction * t, axis);
        // Hits past either end are left to the cap spheres.
        return along >= 0 && along <= len;
    }
}
