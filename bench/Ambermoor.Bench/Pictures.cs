using Raylib_cs;

namespace Ambermoor.Bench;

/// <summary>A picture read back from the window as grey levels (0 to 255) or colour, for the measures of how views look.</summary>
internal sealed unsafe class Pictures
{
    /// <summary>The size a view is shrunk to before two are compared: what a glance takes in, not the grain.</summary>
    public const int ThumbWidth = 32, ThumbHeight = 18;

    /// <summary>The back buffer as it is now, as one grey level a pixel.</summary>
    public static (float[] Grey, int Width, int Height) Grey()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var span = new ReadOnlySpan<Color>(colours, image.Width * image.Height);
            var grey = new float[span.Length];
            for (int i = 0; i < span.Length; i++) grey[i] = 0.299f * span[i].R + 0.587f * span[i].G + 0.114f * span[i].B;
            Raylib.UnloadImageColors(colours);
            return (grey, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The back buffer shrunk to <see cref="ThumbWidth"/> by <see cref="ThumbHeight"/>, three levels a pixel.</summary>
    public static byte[] Thumb()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageResize(ref image, ThumbWidth, ThumbHeight);
            var colours = Raylib.LoadImageColors(image);
            var span = new ReadOnlySpan<Color>(colours, ThumbWidth * ThumbHeight);
            var rgb = new byte[span.Length * 3];
            for (int i = 0; i < span.Length; i++)
            {
                rgb[i * 3] = span[i].R;
                rgb[i * 3 + 1] = span[i].G;
                rgb[i * 3 + 2] = span[i].B;
            }
            Raylib.UnloadImageColors(colours);
            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The mean of <paramref name="count"/> shrunk pictures, each taken by <paramref name="take"/>.</summary>
    public static byte[] Mean(int count, Func<byte[]> take)
    {
        int[] sum = new int[ThumbWidth * ThumbHeight * 3];
        for (int k = 0; k < count; k++)
        {
            var thumb = take();
            for (int i = 0; i < sum.Length; i++) sum[i] += thumb[i];
        }
        return sum.Select(v => (byte)((v + count / 2) / count)).ToArray();
    }

    /// <summary>
    /// How far apart two views look: the mean difference of their shrunk pictures in levels of 255,
    /// the smaller of the two taken straight and with one mirrored, since a room and its mirror image
    /// look alike at a glance.
    /// </summary>
    public static float Apart(byte[] a, byte[] b) => MathF.Min(Mean(a, b, mirror: false), Mean(a, b, mirror: true));

    private static float Mean(byte[] a, byte[] b, bool mirror)
    {
        long sum = 0;
        for (int y = 0; y < ThumbHeight; y++)
            for (int x = 0; x < ThumbWidth; x++)
            {
                int i = (y * ThumbWidth + x) * 3;
                int j = (y * ThumbWidth + (mirror ? ThumbWidth - 1 - x : x)) * 3;
                for (int c = 0; c < 3; c++) sum += Math.Abs(a[i + c] - b[j + c]);
            }
        return sum / (float)a.Length;
    }
}
