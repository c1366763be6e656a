/*
 * Draws each flag on a 96 by 64 canvas when it is first asked for, then hands out that same sprite
 * on later calls. A lookup picks the painter by language and falls back to one shared plain plate,
 * so a new flag needs both a painter and an entry in the table. Painters start from a filled plate
 * and lay shapes over it, later ones covering earlier ones.
 */
namespace Ambermoor.Game.Lang;

/// <summary>Flags painted in code, one per language that has texts; any other language gets a plain plate.</summary>
public static class FlagPictures
{
    private const int Width = 96;
    private const int Height = 64;
    private static readonly Dictionary<Languages, Lazy<UiSprite>> painted = new()
    {
        [Languages.EN] = new(English),
        [Languages.RU] = new(Russian),
    };
    private static readonly Lazy<UiSprite> plain = new(() => Finish("flag plain", Plate(Colour.Rgb(70, 66, 64))));

    public static UiSprite Of(Languages language) => painted.TryGetValue(language, out var sprite) ? sprite.Value : plain.Value;

    // Crosses and diagonals over a dark blue field.
    private static UiSprite English()
    {
        var c = Plate(Colour.Rgb(1, 33, 105));
        var white = Colour.White;
        var red = Colour.Rgb(200, 16, 46);
        c.Line(white, 0, 0, Width, Height, 13);
        c.Line(white, Width, 0, 0, Height, 13);
        c.Line(red, 0, 0, Width, Height, 4);
        c.Line(red, Width, 0, 0, Height, 4);
        // The upright white bar spans x 38 to 58 and the red one 42 to 54, leaving 4 pixels of
        // white on each side; drawing red first would hide it.
        c.Rect(white, Width / 2f - 10, 0, Width / 2f + 10, Height);
        c.Rect(white, 0, Height / 2f - 10, Width, Height / 2f + 10);
        c.Rect(red, Width / 2f - 6, 0, Width / 2f + 6, Height);
        c.Rect(red, 0, Height / 2f - 6, Width, Height / 2f + 6);
        return Finish("flag EN", c);
    }

    // White, blue and red bands.
    private static UiSprite Russian()
    {
        var c = Plate(Colour.White);
        // The plate's own white is the first band, up to y 21.33; float division keeps the thirds
        // equal, where whole numbers would cut 64 / 3 to 21.
        c.Rect(Colour.Rgb(0, 57, 166), 0, Height / 3f, Width, Height * 2f / 3f);
        c.Rect(Colour.Rgb(213, 43, 30), 0, Height * 2f / 3f, Width, Height);
        return Finish("flag RU", c);
    }

    private static PixelCanvas Plate(Colour colour)
    {
        var c = new PixelCanvas(Width, Height);
        c.Rect(colour, 0, 0, Width, Height);
        return c;
    }

    private static UiSprite Finish(string name, PixelCanvas c) => new(name, c.Width, c.Height, c.Pixels);
}
