using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>One GPU texture per sprite, uploaded the first time it is drawn.</summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>
    /// Keyed by reference, so two sprites with equal contents get a texture each.
    /// </summary>
    private readonly Dictionary<UiSprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(UiSprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        texture = RgbaTexture.Upload(sprite.Pixels, sprite.Width, sprite.Height);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // A picture stretched over the window keeps its edges; wrapped, one edge would bleed into the other.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[sprite] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
