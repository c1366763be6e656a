using System.Numerics;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// The outline of a rectangle cut as a pie from its centre: the points where the sweep's edges
/// leave the rectangle, with the corners in between, in sweep order.
/// </summary>
public static class RadialFill
{
    /// <summary>Fills <paramref name="points"/> (centre not included); angles in degrees, 0 right, positive clockwise on screen.</summary>
    public static void Outline(ScreenRect rect, float startDegrees, float sweepDegrees, List<Vector2> points)
    {
        points.Clear();
        if (MathF.Abs(sweepDegrees) < 0.01f || rect.Width <= 0f || rect.Height <= 0f) return;
        sweepDegrees = Math.Clamp(sweepDegrees, -360f, 360f);
        var c = rect.Centre;
        var half = rect.Size / 2f;
        points.Add(Edge(c, half, startDegrees));
        float corner = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        Span<float> corners = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        // Walk the sweep; add each corner the sweep passes, in the order it passes them.
        float sign = MathF.Sign(sweepDegrees);
        float travelled = 0f;
        while (true)
        {
            float next = float.MaxValue;
            foreach (float k in corners)
            {
                float d = Wrap360(sign * (k - startDegrees) - travelled);
                if (d < 1e-4f) d += 360f;
                next = MathF.Min(next, travelled + d);
            }
            if (next >= MathF.Abs(sweepDegrees)) break;
            travelled = next;
            points.Add(Edge(c, half, startDegrees + sign * travelled));
        }
        points.Add(Edge(c, half, startDegrees + sweepDegrees));
    }

    private static float Wrap360(float a) => ((a % 360f) + 360f) % 360f;

    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
