namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Every kind's picture of <see cref="SurfacePatterns"/> with its smaller levels, painted on the thread pool
/// from the moment the game starts: the window and the first scene are made meanwhile, and the GPU gets
/// each picture whole instead of working out its levels itself (a software renderer first compiles code
/// for that, a tenth of a second at start).
/// </summary>
public static class SurfacePictures
{
    private static Task<byte[]>[]? painting;

    /// <summary>Starts painting every picture, once per process.</summary>
    public static void PaintAhead() =>
        painting ??= Enum.GetValues<SurfaceKind>().Select(kind => Task.Run(() => WithLevels(SurfacePatterns.Paint(kind), SurfacePatterns.Size))).ToArray();

    /// <summary>The kind's picture followed by each half-size level down to one pixel, as the GPU takes them in one go.</summary>
    public static byte[] Of(SurfaceKind kind)
    {
        PaintAhead();
        return painting![(int)kind].Result;
    }

    /// <summary>How many levels a square picture of <paramref name="size"/> pixels has, down to one pixel.</summary>
    public static int Levels(int size) => 1 + System.Numerics.BitOperations.Log2((uint)size);

    /// <summary>Each level averages the four pixels under each of its own, as the GPU's own levels would.</summary>
    public static byte[] WithLevels(byte[] top, int size)
    {
        int total = 0;
        for (int s = size; s >= 1; s /= 2) total += s * s * 4;
        var all = new byte[total];
        top.CopyTo(all, 0);
        int from = 0, to = size * size * 4;
        for (int s = size / 2; s >= 1; s /= 2)
        {
            int above = s * 2;
            for (int y = 0; y < s; y++)
                for (int x = 0; x < s; x++)
                    for (int c = 0; c < 4; c++)
                    {
                        int a = from + ((2 * y * above) + 2 * x) * 4 + c, b = a + above * 4;
                        all[to + (y * s + x) * 4 + c] = (byte)((all[a] + all[a + 4] + all[b] + all[b + 4] + 2) / 4);
                    }
            from = to;
            to += s * s * 4;
        }
        return all;
    }
}
