using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>Uploads pixels we made ourselves (8-bit red, green, blue, alpha, rows top first) as a GPU texture.</summary>
internal static unsafe class RgbaTexture
{
    public static Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
