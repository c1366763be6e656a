using System.Numerics;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Paints the detail of each <see cref="SurfaceKind"/> as a square RGBA picture that repeats
/// without a seam: every pattern and every noise is periodic over the picture. Values multiply the
/// surface's colour, so white leaves it as it is.
/// </summary>
public static class SurfacePatterns
{
    public const int Size = 256;

    /// <summary>RGBA bytes, <see cref="Size"/> squared pixels, row by row.</summary>
    public static byte[] Paint(SurfaceKind kind)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var c = Vector3.Clamp(Shade(kind, (x + 0.5f) / Size, (y + 0.5f) / Size), Vector3.Zero, Vector3.One);
                int i = (y * Size + x) * 4;
                pixels[i] = (byte)(c.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(c.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(c.Z * 255f + 0.5f);
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    private static Vector3 Shade(SurfaceKind kind, float u, float v) => kind switch
    {
        SurfaceKind.Tiles => Tiles(u, v, 4, 0.9f, 0.05f, 11),
        SurfaceKind.Checker => Checker(u, v),
        SurfaceKind.Wallpaper => Wallpaper(u, v),
        SurfaceKind.Planks => Planks(u, v),
        SurfaceKind.Wood => Grey(WoodGrain(u, v, 3, 23)),
        SurfaceKind.Concrete => Grey(0.62f + 0.3f * Fbm(u, v, 4, 4, 31) + 0.12f * (Noise(u, v, 64, 37) - 0.5f) - Crack(u, v)),
        SurfaceKind.Brick => Brick(u, v),
        SurfaceKind.Metal => Metal(u, v),
        SurfaceKind.Hazard => Hazard(u, v),
        SurfaceKind.Cloth => Grey(0.55f + 0.45f * MathF.Pow(0.5f + 0.5f * MathF.Sin((u * 6f + 0.35f * Fbm(u, v, 2, 2, 41)) * MathF.Tau), 0.7f)),
        _ => Vector3.One,
    };

    private static Vector3 Grey(float v) => new(v);

    /// <summary>Square tiles, <paramref name="across"/> to the picture, a little uneven, with dirty grout.</summary>
    private static Vector3 Tiles(float u, float v, int across, float face, float grout, int seed)
    {
        float cu = u * across, cv = v * across;
        int iu = (int)cu, iv = (int)cv;
        float edge = MathF.Min(MathF.Min(cu - iu, 1f - (cu - iu)), MathF.Min(cv - iv, 1f - (cv - iv)));
        float dirt = 0.82f + 0.18f * Fbm(u, v, 4, 3, seed);
        if (edge < grout) return Grey(0.42f * dirt);
        float tint = face + 0.08f * (Hash(iu, iv, seed) - 0.5f);
        return Grey(tint * dirt);
    }

    private static Vector3 Checker(float u, float v)
    {
        var tile = Tiles(u, v, 4, 1f, 0.015f, 13);
        bool dark = (((int)(u * 4) + (int)(v * 4)) & 1) == 1;
        float worn = 0.85f + 0.15f * Fbm(u, v, 8, 2, 17);
        return dark ? tile * new Vector3(0.27f, 0.26f, 0.27f) * (1.1f - 0.2f * worn) : tile * worn;
    }

    /// <summary>Broad and narrow stripes with a row of small diamonds in the broad ones, faded and water-stained.</summary>
    private static Vector3 Wallpaper(float u, float v)
    {
        float s = u * 6f % 1f;
        float shade = s < 0.62f ? 0.95f : 0.74f;
        if (s is > 0.66f and < 0.7f) shade = 0.6f;
        float du = MathF.Abs(s - 0.31f) * 4f, dv = MathF.Abs(v * 8f % 1f - 0.5f);
        if (s < 0.62f && du + dv < 0.22f) shade *= 0.78f;
        float stain = Fbm(u, v, 3, 3, 19);
        shade *= 0.78f + 0.22f * MathF.Min(1f, stain * 1.6f);
        return new Vector3(shade, shade * 0.97f, shade * 0.9f);
    }

    /// <summary>Eight boards to the picture, each with its own grain and an end joint somewhere along it.</summary>
    private static Vector3 Planks(float u, float v)
    {
        const int boards = 8;
        float bv = v * boards;
        int board = (int)bv;
        float across = bv - board;
        float joint = Hash(board, 0, 5);
        float along = (u + joint) % 1f;
        float grain = WoodGrain(along, v, 2, 29 + board);
        float tint = 0.85f + 0.15f * Hash(board, 1, 7);
        if (across < 0.06f || across > 0.96f || along < 0.008f) return Grey(0.3f);
        return Grey(grain * tint);
    }

    private static float WoodGrain(float u, float v, int knots, int seed)
    {
        float wobble = Fbm(u, v, knots, 3, seed);
        float rings = 0.5f + 0.5f * MathF.Sin((v * 28f + wobble * 4f) * MathF.Tau);
        return 0.7f + 0.22f * rings * rings + 0.08f * (Noise(u, v, 128, seed + 1) - 0.5f);
    }

    /// <summary>Twelve courses of four bricks, every other course shifted by half a brick.</summary>
    private static Vector3 Brick(float u, float v)
    {
        const int courses = 12, perCourse = 4;
        float cv = v * courses;
        int course = (int)cv;
        float cu = u * perCourse + (course % 2) * 0.5f;
        int brick = (int)cu % perCourse;
        float fu = cu % 1f, fv = cv - course;
        float dirt = 0.8f + 0.2f * Fbm(u, v, 4, 3, 43);
        if (fu < 0.04f || fv < 0.1f) return Grey(0.5f * dirt);
        float tone = 0.78f + 0.22f * Hash(brick, course, 47);
        return new Vector3(tone, tone * 0.93f, tone * 0.88f) * dirt;
    }

    /// <summary>Brushed along its length, with patches of rust where the finish has gone.</summary>
    private static Vector3 Metal(float u, float v)
    {
        float brushed = 0.82f + 0.12f * Noise(u, v, 4, 53) + 0.06f * (Noise(u, v, 4, 128, 59) - 0.5f);
        float rust = MathF.Max(0f, Fbm(u, v, 4, 4, 61) - 0.58f) * 3f;
        rust = MathF.Min(rust, 1f);
        return Vector3.Lerp(Grey(brushed), new Vector3(0.75f, 0.42f, 0.22f), rust);
    }

    private static Vector3 Hazard(float u, float v)
    {
        bool yellow = (u + v) * 4f % 1f < 0.5f;
        float wear = 0.8f + 0.2f * Fbm(u, v, 8, 2, 67);
        return (yellow ? new Vector3(1f, 0.78f, 0.12f) : new Vector3(0.1f, 0.1f, 0.1f)) * wear;
    }

    /// <summary>A thin dark crack meandering across the picture.</summary>
    private static float Crack(float u, float v)
    {
        float path = 0.5f + 0.3f * (Fbm(u, 0f, 3, 3, 71) - 0.5f) * 2f;
        float d = MathF.Abs(v - path);
        return d < 0.004f ? 0.25f : 0f;
    }

    /// <summary>Sum of <paramref name="octaves"/> of periodic noise from <paramref name="period"/> cells up, 0 to 1.</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += weight * Noise(u, v, period << o, seed + o * 101);
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Smooth value noise on a lattice of <paramref name="period"/> cells that wraps at the picture's edges, 0 to 1.</summary>
    public static float Noise(float u, float v, int period, int seed) => Noise(u, v, period, period, seed);

    /// <summary>The same with its own number of cells each way, for streaks.</summary>
    public static float Noise(float u, float v, int periodU, int periodV, int seed)
    {
        float x = u * periodU, y = v * periodV;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int x1 = Wrap(x0 + 1, periodU), y1 = Wrap(y0 + 1, periodV);
        x0 = Wrap(x0, periodU);
        y0 = Wrap(y0, periodV);
        float a = Hash(x0, y0, seed), b = Hash(x1, y0, seed);
        float c = Hash(x0, y1, seed), d = Hash(x1, y1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
