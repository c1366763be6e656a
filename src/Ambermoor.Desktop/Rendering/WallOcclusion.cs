using System.Numerics;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// What the building's walls hide from one eye. A wall is an upright slab (a renderer marked
/// <see cref="MeshRenderer.Occludes"/>), taken as the line along its middle between its bottom and
/// its top. A box is hidden when, seen from above, every sight line from the eye to it meets a wall
/// before it comes near the box, and the eye and the whole box are within the height of those walls:
/// then any line from the eye to any point of the box passes through a wall. Erring towards
/// shown keeps the picture exactly as it was; what it spares is the software GL's work on every
/// vertex and triangle of rooms the eye cannot see.
/// </summary>
public sealed class WallOcclusion
{
    /// <summary>Two walls' sight spans that meet closer than this (radians) leave no gap to see through.</summary>
    private const float Seam = 1e-6f;
    /// <summary>
    /// How far a box may reach below the walls' foot or above their top and still count as within
    /// their height: the building's floor and ceiling slabs, 0.1 m thick at the walls' ends, hide
    /// whatever is inside them, and are themselves within it.
    /// </summary>
    private const float SlabDepth = 0.11f;

    private struct Wall
    {
        public Vector2 A, B;
        public float Bottom, Top;
        public float Near, Far;
    }

    private readonly List<Wall> walls = new();
    private readonly List<(float From, float To)> spans = new();
    private Vector2 eye;
    private float eyeHeight;

    /// <summary>Starts a view from <paramref name="viewer"/>, with no walls yet.</summary>
    public void Begin(Vector3 viewer)
    {
        walls.Clear();
        eye = new Vector2(viewer.X, viewer.Z);
        eyeHeight = viewer.Y;
    }

    /// <summary>Adds a wall: a unit cube placed by <paramref name="slab"/>, which counts only while it stands upright.</summary>
    public void AddWall(in Matrix4x4 slab)
    {
        if (Slab(slab) is not { } wall) return;
        // A wall the eye looks along, or over or under, hides nothing it can be sure of.
        if (eyeHeight < wall.Bottom || eyeHeight > wall.Top || Side(wall.A, wall.B, eye) == 0f) return;
        wall.Near = DistanceToSegment(eye, wall.A, wall.B);
        wall.Far = MathF.Max(Vector2.Distance(eye, wall.A), Vector2.Distance(eye, wall.B));
        walls.Add(wall);
    }

    /// <summary>True when the walls hide the whole of the box <paramref name="box"/> (a unit cube placed by the matrix).</summary>
    public bool Hides(in Matrix4x4 box)
    {
        if (walls.Count == 0) return false;
        // The box's bounds in the world: half of the sum of each axis' reach.
        var half = 0.5f * new Vector3(
            MathF.Abs(box.M11) + MathF.Abs(box.M21) + MathF.Abs(box.M31),
            MathF.Abs(box.M12) + MathF.Abs(box.M22) + MathF.Abs(box.M32),
            MathF.Abs(box.M13) + MathF.Abs(box.M23) + MathF.Abs(box.M33));
        var c = box.Translation;
        return Hides(new Vector2(c.X - half.X, c.Z - half.Z), new Vector2(c.X + half.X, c.Z + half.Z), c.Y - half.Y, c.Y + half.Y);
    }

    /// <summary>True when the walls hide the whole of an upright box from <paramref name="min"/> to <paramref name="max"/> seen from above, <paramref name="bottom"/> to <paramref name="top"/> high.</summary>
    public bool Hides(Vector2 min, Vector2 max, float bottom, float top)
    {
        if (eye.X >= min.X && eye.X <= max.X && eye.Y >= min.Y && eye.Y <= max.Y) return false;
        // Angles are measured from the direction of the box's middle, so its span never wraps.
        var towards = Vector2.Normalize((min + max) / 2f - eye);
        float from = float.MaxValue, to = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y)])
        {
            float a = Angle(towards, corner - eye);
            from = MathF.Min(from, a);
            to = MathF.Max(to, a);
        }
        float nearest = Vector2.Distance(eye, Vector2.Clamp(eye, min, max));

        spans.Clear();
        foreach (var w in walls)
        {
            if (bottom < w.Bottom - SlabDepth || top > w.Top + SlabDepth || w.Near >= nearest) continue;
            var (a, b) = (w.A, w.B);
            // Only the wall's part nearer than the box stands between them.
            if (w.Far > nearest && !ClipToCircle(ref a, ref b, eye, nearest)) continue;
            float sa = Angle(towards, a - eye), sb = Angle(towards, b - eye);
            if (sa > sb) (sa, sb) = (sb, sa);
            if (sb - sa <= MathF.PI) spans.Add((sa, sb));
            else
            {
                // The wall passes behind the eye: it covers both ends of the circle.
                spans.Add((-MathF.PI, sa));
                spans.Add((sb, MathF.PI));
            }
        }
        if (spans.Count == 0) return false;
        spans.Sort(static (p, q) => p.From.CompareTo(q.From));
        float covered = from;
        foreach (var (s, e) in spans)
        {
            if (s > covered + Seam) break;
            covered = MathF.Max(covered, e);
            if (covered >= to) return true;
        }
        return false;
    }

    // The slab's line along its middle seen from above, with its bottom and top; null unless it stands upright.
    private static Wall? Slab(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        if (MathF.Abs(x.Y) > 1e-4f || MathF.Abs(z.Y) > 1e-4f || MathF.Abs(y.X) > 1e-4f || MathF.Abs(y.Z) > 1e-4f) return null;
        var along = x.LengthSquared() >= z.LengthSquared() ? x : z;
        var c = m.Translation;
        var mid = new Vector2(c.X, c.Z);
        var half = new Vector2(along.X, along.Z) * 0.5f;
        float h = MathF.Abs(y.Y) * 0.5f;
        return new Wall { A = mid - half, B = mid + half, Bottom = c.Y - h, Top = c.Y + h };
    }

    /// <summary>The signed angle from <paramref name="from"/> (a unit vector) to <paramref name="to"/>, in -pi to pi.</summary>
    private static float Angle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y);

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Cuts the segment to its part inside the circle; false when none is.</summary>
    private static bool ClipToCircle(ref Vector2 a, ref Vector2 b, Vector2 centre, float radius)
    {
        var d = b - a;
        var f = a - centre;
        float qa = Vector2.Dot(d, d), qb = 2f * Vector2.Dot(f, d), qc = Vector2.Dot(f, f) - radius * radius;
        float disc = qb * qb - 4f * qa * qc;
        if (qa < 1e-12f || disc <= 0f) return false;
        float root = MathF.Sqrt(disc);
        float t0 = MathF.Max((-qb - root) / (2f * qa), 0f), t1 = MathF.Min((-qb + root) / (2f * qa), 1f);
        if (t0 >= t1) return false;
        (a, b) = (a + d * t0, a + d * t1);
        return true;
    }
}
