using System.Collections.Concurrent;
using Raylib_cs;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// The game's own typefaces, rasterised at a few sizes on first use and scaled down smoothly from
/// the nearest larger one. Nothing is looked up on the system: the files ride inside the game.
/// Fonts a frame will need can be rasterised together beforehand (<see cref="LoadTogether"/>).
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96, 128 };

    /// <summary>Pixels of space round each glyph in the atlas, as raylib's own loading leaves.</summary>
    private const int Padding = 4;

    private readonly Logger log;
    private readonly Dictionary<TypeFace, byte[]?> files = new();
    private readonly Dictionary<(TypeFace Face, int Size), Font> loaded = new();

    public FontLibrary(Logger log) => this.log = log;

    /// <summary>The font to draw <paramref name="pixels"/>-high text with in an interface face.</summary>
    public Font Get(float pixels, bool bold, UiFace face = UiFace.Interface) => Get(pixels, TypeFaces.Of(face, bold));

    public Font Get(float pixels, TypeFace face)
    {
        var key = KeyOf(pixels, face);
        if (loaded.TryGetValue(key, out var font)) return font;
        LoadTogether([key]);
        return loaded[key];
    }

    /// <summary>Which rasterised font <paramref name="pixels"/>-high text in <paramref name="face"/> is drawn with.</summary>
    public static (TypeFace Face, int Size) KeyOf(float pixels, TypeFace face)
    {
        foreach (int size in Sizes)
            if (size >= pixels) return (face, size);
        return (face, Sizes[^1]);
    }

    public bool IsLoaded((TypeFace Face, int Size) key) => loaded.ContainsKey(key);

    /// <summary>
    /// Rasterises the fonts not loaded yet side by side on the thread pool, then hands each to the GPU:
    /// a first screen that needs five fonts waits about as long as its largest takes, not for all five in turn.
    /// </summary>
    public void LoadTogether(IReadOnlyList<(TypeFace Face, int Size)> keys)
    {
        var glyphs = TypeFaces.Glyphs;
        var jobs = new List<((TypeFace Face, int Size) Key, Task<Raster>? Job)>();
        foreach (var key in keys)
        {
            if (loaded.ContainsKey(key) || jobs.Exists(j => j.Key == key)) continue;
            var bytes = File(key.Face);
            Task<Raster>? job = null;
            if (bytes is not null && !ahead.TryRemove(key, out job)) job = Task.Run(() => Rasterise(bytes, key.Size, glyphs));
            jobs.Add((key, job));
        }
        foreach (var (key, job) in jobs)
        {
            var raster = job?.Result ?? default;
            loaded[key] = raster.Glyphs is null ? Raylib.GetFontDefault() : Finish(raster, key.Size, glyphs.Length);
            if (raster.Glyphs is not null) log.Info($"Font {TypeFaces.ResourceName(key.Face)} rasterised at {key.Size} pixels: {glyphs.Length} glyphs.");
        }
        RaylibTrace.HandOn();
    }

    // Fonts started before any library asked for them; the first library to ask takes each.
    private static readonly ConcurrentDictionary<(TypeFace Face, int Size), Task<Raster>> ahead = new();

    /// <summary>
    /// Starts rasterising the font for <paramref name="pixels"/>-high text in <paramref name="face"/> on the thread
    /// pool before there is a window, for a font the first screen is known to need.
    /// </summary>
    public static void RasteriseAhead(TypeFace face, float pixels)
    {
        var key = KeyOf(pixels, face);
        if (TypeFaces.Read(face) is { } bytes) ahead.TryAdd(key, Task.Run(() => Rasterise(bytes, key.Size, TypeFaces.Glyphs)));
    }

    private byte[]? File(TypeFace face)
    {
        if (files.TryGetValue(face, out var bytes)) return bytes;
        files[face] = bytes = TypeFaces.Read(face);
        if (bytes is null) log.Error($"The font {TypeFaces.ResourceName(face)} is missing from this build: its texts use the built-in font.");
        return bytes;
    }

    /// <summary>A face's glyphs and their atlas in memory, made off the main thread.</summary>
    private readonly struct Raster(GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Atlas = atlas;
    }

    // What raylib's loading from memory does up to the GPU: raylib warns of every accented capital that
    // rises above the size asked for (they draw well all the same), which a thread of its own writes down quietly.
    private static Raster Rasterise(byte[] bytes, int size, int[] codepoints)
    {
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs is null) return default;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new Raster(glyphs, recs, atlas);
        }
    }

    /// <summary>The rest of raylib's loading, on the main thread: the atlas to the GPU, each glyph's picture cut from it.</summary>
    private static Font Finish(Raster raster, int size, int count)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = raster.Glyphs,
            Recs = raster.Recs,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
        };
        for (int i = 0; i < count; i++)
        {
            Raylib.UnloadImage(raster.Glyphs[i].Image);
            raster.Glyphs[i].Image = Raylib.ImageFromImage(raster.Atlas, raster.Recs[i]);
        }
        Raylib.UnloadImage(raster.Atlas);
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
