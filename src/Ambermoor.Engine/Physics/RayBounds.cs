using System.Numerics;

namespace Ambermoor.Engine.Physics;

/// <summary>
/// A quick test of a ray segment against a shape's bounding box, so ray queries skip the
/// colliders nowhere near the line. It only ever says no when the exact test would too.
/// </summary>
internal readonly struct RayBounds
{
    // Bounds are widened by this much so rounding never rejects a grazing hit.
    private const float Slack = 1e-4f;
    private readonly Vector3 origin, inverse;
    private readonly float length;

    public RayBounds(Vector3 origin, Vector3 unitDirection, float length)
    {
        this.origin = origin;
        this.length = length;
        inverse = new Vector3(1f / unitDirection.X, 1f / unitDirection.Y, 1f / unitDirection.Z);
    }

    public bool MayHit(in WorldShape shape)
    {
        float near = 0f, far = length;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], inv = inverse[i];
            float lo = shape.Min[i] - Slack, hi = shape.Max[i] + Slack;
            if (float.IsInfinity(inv))
            {
                // Parallel to this pair of faces: inside them or never.
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }
}
