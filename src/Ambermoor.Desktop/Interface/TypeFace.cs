namespace Ambermoor.Desktop.Interface;

/// <summary>The typefaces shipped inside the game, one file each (Assets/Fonts).</summary>
public enum TypeFace
{
    Interface,
    InterfaceBold,
    Display,
    /// <summary>The recorder's fixed-width lettering burned into camera footage.</summary>
    Recorder,
}

public static class TypeFaces
{
    /// <summary>The face a label asks for.</summary>
    public static TypeFace Of(UiFace face, bool bold) => face switch
    {
        UiFace.Display => TypeFace.Display,
        _ => bold ? TypeFace.InterfaceBold : TypeFace.Interface,
    };

    /// <summary>Name of the face's file among the game's embedded resources.</summary>
    public static string ResourceName(TypeFace face) => "fonts/" + face switch
    {
        TypeFace.Interface => "DejaVuSans.ttf",
        TypeFace.InterfaceBold => "DejaVuSans-Bold.ttf",
        TypeFace.Display => "NotoSerifDisplay-Bold.ttf",
        TypeFace.Recorder => "DejaVuSansMono-Bold.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(face), face, null),
    };

    /// <summary>The face's TrueType file as shipped; null only in a broken build.</summary>
    public static byte[]? Read(TypeFace face)
    {
        using var stream = typeof(TypeFaces).Assembly.GetManifestResourceStream(ResourceName(face));
        if (stream is null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The letters rasterised into every face: Latin with its extended range, Greek, Cyrillic and the
    /// common punctuation. Anything else would draw as '?'.
    /// </summary>
    public static int[] Glyphs { get; } = BuildGlyphs();

    private static int[] BuildGlyphs()
    {
        var codepoints = new List<int>();
        codepoints.AddRange(Enumerable.Range(0x20, 0x5F));   // ASCII
        codepoints.AddRange(Enumerable.Range(0xA0, 0xE0));   // Latin-1 and Latin Extended-A
        codepoints.AddRange(Enumerable.Range(0x218, 0x4));   // Romanian commas below (Ș ș Ț ț)
        codepoints.AddRange(Enumerable.Range(0x384, 0x4C));  // Greek, tonos to omega with diacritics
        codepoints.AddRange(Enumerable.Range(0x400, 0x60));  // Cyrillic, Russian and its neighbours
        codepoints.AddRange(Enumerable.Range(0x490, 0x2));   // Ukrainian Ґ ґ
        codepoints.AddRange(Enumerable.Range(0x2010, 0x18)); // dashes, quotes, bullets, ellipsis
        codepoints.AddRange(new[] { 0x2030, 0x2039, 0x203A, 0x20AC, 0x2116, 0x2122 });
        return codepoints.ToArray();
    }
}
