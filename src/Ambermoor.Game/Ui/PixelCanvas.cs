namespace Ambermoor.Game.Ui;

/// <summary>
/// A small RGBA picture painted in code with soft-edged shapes; the menu's icons are drawn on it
/// so the game ships no image files. Coordinates are pixels, origin top-left.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Paints every pixel whose centre is inside <paramref name="coverage"/> (a signed distance: negative inside).</summary>
    public void Paint(Colour colour, Func<float, float, float> coverage)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // One pixel of soft edge keeps small icons from looking jagged.
                float alpha = Math.Clamp(0.5f - coverage(x + 0.5f, y + 0.5f), 0f, 1f) * colour.A;
                if (alpha > 0f) Blend(x, y, colour, alpha);
            }
    }

    public void Rect(Colour colour, float x0, float y0, float x1, float y1) =>
        Paint(colour, (x, y) => Math.Max(Math.Max(x0 - x, x - x1), Math.Max(y0 - y, y - y1)));

    public void Disc(Colour colour, float cx, float cy, float radius) =>
        Paint(colour, (x, y) => Distance(x, y, cx, cy) - radius);

    /// <summary>A ring of the given thickness, only where the angle from the centre (degrees, 0 = right, Y down) lies within ±<paramref name="halfAngle"/>.</summary>
    public void Arc(Colour colour, float cx, float cy, float radius, float thickness, float halfAngle) =>
        Paint(colour, (x, y) =>
        {
            float angle = MathF.Abs(MathF.Atan2(y - cy, x - cx)) * 180f / MathF.PI;
            float ring = MathF.Abs(Distance(x, y, cx, cy) - radius) - thickness / 2f;
            return angle <= halfAngle ? ring : float.MaxValue;
        });

    public void Line(Colour colour, float ax, float ay, float bx, float by, float thickness) =>
        Paint(colour, (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - thickness / 2f);

    /// <summary>A filled polygon given as x, y pairs in order.</summary>
    public void Polygon(Colour colour, params float[] points) =>
        Paint(colour, (x, y) => Inside(points, x, y) ? -1f : EdgeDistance(points, x, y));

    private void Blend(int x, int y, Colour colour, float alpha)
    {
        int i = (y * Width + x) * 4;
        float dstA = Pixels[i + 3] / 255f;
        float outA = alpha + dstA * (1f - alpha);
        Pixels[i] = Mix(colour.R, Pixels[i], alpha, dstA, outA);
        Pixels[i + 1] = Mix(colour.G, Pixels[i + 1], alpha, dstA, outA);
        Pixels[i + 2] = Mix(colour.B, Pixels[i + 2], alpha, dstA, outA);
        Pixels[i + 3] = (byte)MathF.Round(outA * 255f);
    }

    private static byte Mix(float src, byte dst, float srcA, float dstA, float outA) =>
        outA <= 0f ? (byte)0 : (byte)MathF.Round((src * srcA + dst / 255f * dstA * (1f - srcA)) / outA * 255f);

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float lengthSquared = dx * dx + dy * dy;
        float t = lengthSquared <= 0f ? 0f : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / lengthSquared, 0f, 1f);
        return Distance(px, py, ax + t * dx, ay + t * dy);
    }

    private static bool Inside(float[] p, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = p.Length - 2; i < p.Length; j = i, i += 2)
            if ((p[i + 1] > y) != (p[j + 1] > y) && x < (p[j] - p[i]) * (y - p[i + 1]) / (p[j + 1] - p[i + 1]) + p[i])
                inside = !inside;
        return inside;
    }

    private static float EdgeDistance(float[] p, float x, float y)
    {
        float best = float.MaxValue;
        for (int i = 0, j = p.Length - 2; i < p.Length; j = i, i += 2)
            best = Math.Min(best, SegmentDistance(x, y, p[j], p[j + 1], p[i], p[i + 1]));
        return best;
    }
}
