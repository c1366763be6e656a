/*
 * Checks the built-in typefaces against two sources: the letters found in the shipped interface
 * texts, and fixed samples of the promised scripts. A letter passes when it is both in
 * TypeFaces.Glyphs, the one list shared by the faces, and mapped to a glyph in the font's own
 * table as read by TrueTypeCmap. The licence texts are looked up in the same assembly.
 */
using System.Globalization;
using System.Text;

namespace Ambermoor.Desktop.Tests;

/// <summary>The typefaces inside the game draw every letter the game shows, in every language, and the scripts it promises.</summary>
public sealed class ShippedFontsTests
{
    /// <summary>
    /// Taken from the enum, so a newly added face is tested without a change here.
    /// </summary>
    public static TheoryData<TypeFace> Faces() => new(Enum.GetValues<TypeFace>());

    /// <summary>
    /// Inside this class the name File means this method, not System.IO.File. A face missing from
    /// the build throws here instead of passing as null.
    /// </summary>
    private static byte[] File(TypeFace face) => TypeFaces.Read(face) ?? throw new InvalidOperationException($"{face} is not in the build");

    /// <summary>Every letter of every interface text, in every language the sheets have.</summary>
    private static IEnumerable<int> InterfaceLetters()
    {
        // The sorted set drops repeats and lists missing letters in code order. Runes keep a
        // surrogate pair together as one letter, and control characters such as line breaks are
        // skipped because nothing is drawn for them.
        var table = InterfaceTexts.Shipped.Table;
        var letters = new SortedSet<int>();
        foreach (string key in table.rowNames)
            foreach (string text in table.data[key].Values)
                foreach (var rune in text.EnumerateRunes())
                    if (!Rune.IsControl(rune)) letters.Add(rune.Value);
        return letters;
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryInterfaceText_IsRasterisedAndDrawn(TypeFace face)
    {
        var ttf = File(face);
        var glyphs = TypeFaces.Glyphs.ToHashSet();
        // A letter above U+FFFF is always reported as missing, because TrueTypeCmap.Has answers
        // false for it.
        var missing = InterfaceLetters().Where(c => !glyphs.Contains(c) || !TrueTypeCmap.Has(ttf, c)).ToList();
        Assert.True(missing.Count == 0, $"{face} lacks " + string.Join(" ", missing.Select(c => $"U+{c:X4}")));
    }

    [Theory]
    [InlineData("ĄąĆćĘęŁłŃńŚśŹźŻżČčĎďĚěŇňŘřŠšŤťŮůŽžŐőŰűĞğİıŞşȘșȚțÆæØøÅåßÑñ")]
    [InlineData("АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюяІіЇїЄєҐґЎўЂђЉљЊњЋћЏџ")]
    [InlineData("ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩαβγδεζηθικλμνξοπρστυφχψωςάέήίόύώΆΈΉΊΌΎΏϊϋΐΰ")]
    [InlineData("«»„“”‘’–—…№€")]
    public void EveryFace_DrawsLatinExtendedCyrillicAndGreek(string letters)
    {
        var glyphs = TypeFaces.Glyphs.ToHashSet();
        foreach (var face in Enum.GetValues<TypeFace>())
        {
            var ttf = File(face);
            // A private-use character, which no face has: the map is really read.
            Assert.False(TrueTypeCmap.Has(ttf, 0xE123));
            foreach (var rune in letters.EnumerateRunes())
            {
                Assert.True(glyphs.Contains(rune.Value), $"U+{rune.Value:X4} is not rasterised");
                Assert.True(TrueTypeCmap.Has(ttf, rune.Value), $"{face} has no letter for {rune} (U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)})");
            }
        }
    }

    [Fact]
    public void BothFamilies_ShipTheirLicences()
    {
        Assert.Contains("Bitstream Vera", Resource("fonts/DejaVu-LICENSE.txt"));
        Assert.Contains("SIL Open Font License", Resource("fonts/Noto-LICENSE.txt"));
    }

    private static string Resource(string name)
    {
        using var stream = typeof(TypeFaces).Assembly.GetManifestResourceStream(name);
        Assert.NotNull(stream);
        return new StreamReader(stream).ReadToEnd();
    }
}
