using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Uploads pixels we made ourselves (8-bit red, green, blue, alpha, rows top first) as a GPU texture; with
/// <c>levels</c> over 1 the pixels hold each half-size level after the one before.
/// </summary>
internal static unsafe class RgbaTexture
{
    public static Texture2D Upload(byte[] pixels, int width, int height, int levels = 1)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
