using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// The game's own typefaces, rasterised at a few sizes on first use and scaled down smoothly from
/// the nearest larger one. Nothing is looked up on the system: the files ride inside the game.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96, 128 };

    private readonly Logger log;
    private readonly Dictionary<TypeFace, byte[]?> files = new();
    private readonly Dictionary<(TypeFace Face, int Size), Font> loaded = new();

    public FontLibrary(Logger log) => this.log = log;

    /// <summary>The font to draw <paramref name="pixels"/>-high text with in an interface face.</summary>
    public Font Get(float pixels, bool bold, UiFace face = UiFace.Interface) => Get(pixels, TypeFaces.Of(face, bold));

    public Font Get(float pixels, TypeFace face)
    {
        int size = Sizes.FirstOrDefault(s => s >= pixels, Sizes[^1]);
        if (loaded.TryGetValue((face, size), out var font)) return font;
        font = Load(face, size);
        loaded[(face, size)] = font;
        return font;
    }

    private Font Load(TypeFace face, int size)
    {
        if (!files.TryGetValue(face, out var bytes))
        {
            files[face] = bytes = TypeFaces.Read(face);
            if (bytes is null) log.Error($"The font {TypeFaces.ResourceName(face)} is missing from this build: its texts use the built-in font.");
        }
        if (bytes is null) return Raylib.GetFontDefault();
        var glyphs = TypeFaces.Glyphs;
        var font = default(Font);
        // Raylib warns of every accented capital that rises above the size asked for; they draw well all the same.
        RaylibTrace.Quietly(() => font = Raylib.LoadFontFromMemory(".ttf", bytes, size, glyphs, glyphs.Length));
        if (font.Texture.Id == 0) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
            if (font.Texture.Id != builtIn) Raylib.UnloadFont(font);
        loaded.Clear();
    }
}
