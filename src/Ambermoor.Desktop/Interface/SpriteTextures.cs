using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>One GPU texture per sprite, uploaded the first time it is drawn.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<UiSprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(UiSprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
