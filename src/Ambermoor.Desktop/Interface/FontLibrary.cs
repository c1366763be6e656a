using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// The interface's fonts, rasterised at a few sizes on first use and scaled down smoothly from
/// the nearest larger one. Without a suitable TrueType file, raylib's built-in font is used.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96, 128 };
    private static readonly int[] Glyphs = BuildGlyphs();

    private readonly string? regularFile;
    private readonly string? boldFile;
    private readonly Dictionary<(bool Bold, int Size), Font> loaded = new();

    public FontLibrary(Logger log)
    {
        (regularFile, boldFile) = FontFinder.Find();
        boldFile ??= regularFile;
        if (regularFile is null) log.Warning("No TrueType font with Cyrillic found through fontconfig: using the built-in font.");
    }

    /// <summary>The font to draw <paramref name="pixels"/>-high text with.</summary>
    public Font Get(float pixels, bool bold)
    {
        string? file = bold ? boldFile : regularFile;
        if (file is null) return Raylib.GetFontDefault();
        int size = Sizes.FirstOrDefault(s => s >= pixels, Sizes[^1]);
        if (loaded.TryGetValue((bold, size), out var font)) return font;
        font = Raylib.LoadFontEx(file, size, Glyphs, Glyphs.Length);
        if (font.Texture.Id == 0) font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded[(bold, size)] = font;
        return font;
    }

    private static int[] BuildGlyphs()
    {
        var codepoints = new List<int>();
        codepoints.AddRange(Enumerable.Range(32, 95));      // ASCII
        codepoints.AddRange(Enumerable.Range(0xA0, 0x60));  // Latin-1, with « and »
        codepoints.AddRange(Enumerable.Range(0x400, 0x60)); // Cyrillic
        codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2116, 0x20AC });
        return codepoints.ToArray();
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
            if (font.Texture.Id != builtIn) Raylib.UnloadFont(font);
        loaded.Clear();
    }
}
