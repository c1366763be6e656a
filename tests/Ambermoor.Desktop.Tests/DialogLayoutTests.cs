/*
 * Checks the geometry that DialogLayout works out for a dialog: the plate, its buttons and the
 * wrapped message. Everything is computed from a window size and a measuring function, so no
 * window or font is needed. Info supplies the dialog for the two plate tests, while the last test
 * calls Wrap directly.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class DialogLayoutTests
{
    // Every character as wide as half its pixel size: enough to make lines wrap like a real font.
    private static float Measure(string text, float pixels, bool bold) => text.Length * pixels * (bold ? 0.55f : 0.5f);

    /// <summary>
    /// The buttons are added as positive, neutral, negative, but the layout must show them as
    /// neutral, negative, positive. The message is long enough to need wrapping.
    /// </summary>
    private static AlertDialog Info() => new AlertDialog("More Info", string.Join(' ', Enumerable.Repeat("Please read our Privacy Policy.", 8)))
        .Positive("PROCEED", () => { }).Neutral("Privacy Policy", () => { }).Negative("DECLINE", () => { });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(640, 360)]
    [InlineData(800, 900)]
    public void ThePlate_ScalesWithTheWindow_StaysOnScreen_AndItsButtonsSitInsideItInReadingOrder(int width, int height)
    {
        var screen = new Vector2(width, height);
        var layout = DialogLayout.Build(Info(), screen, Measure);

        // The tighter side of the window decides: 800x900 gives the smaller of 0.625 and 1.25, so
        // 0.625, and 1920x1080 gives 1.5.
        float scale = MathF.Min(width / 1280f, height / 720f);
        Assert.Equal(scale, layout.Scale, 3);
        Assert.True(layout.Panel.X >= 0 && layout.Panel.Right <= width && layout.Panel.Y >= 0 && layout.Panel.Bottom <= height, $"{layout.Panel} off a {screen} window");
        Assert.Equal(width / 2f, layout.Panel.Centre.X, 0);
        Assert.Equal(new[] { "Privacy Policy", "DECLINE", "PROCEED" }, layout.Buttons.Select(b => b.Button.Caption));
        for (int i = 0; i < layout.Buttons.Count; i++)
        {
            var rect = layout.Buttons[i].Rect;
            Assert.True(rect.X >= layout.Panel.X && rect.Right <= layout.Panel.Right && rect.Bottom <= layout.Panel.Bottom);
            // Strictly less, so neighbours may not even touch.
            if (i > 0) Assert.True(layout.Buttons[i - 1].Rect.Right < rect.X, "buttons overlap");
            // Drawing and hit testing must agree: the centre of each rectangle finds that very
            // button.
            Assert.Same(layout.Buttons[i].Button, layout.ButtonAt(rect.Centre));
        }
        Assert.All(layout.Message, line => Assert.True(Measure(line.Text, DialogLayout.MessageSize * scale, false) <= layout.Panel.Width));
        // Four pixels up and left of the plate's corner there is nothing to press.
        Assert.Null(layout.ButtonAt(layout.Panel.Min - new Vector2(4f, 4f)));
    }

    // A banner's strip along the bottom (or the top) of the window: the plate is centred in what is left.
    [Theory]
    [InlineData(1920, 1080, 0, 945)]
    [InlineData(1280, 720, 0, 630)]
    [InlineData(1920, 1080, 135, 1080)]
    public void ThePlate_KeepsClearOfABannersStrip(int width, int height, float top, float bottom)
    {
        // ScreenRect takes a height, not a bottom edge. For the strip at the top, 135 to 1080
        // leaves 945 pixels with their centre at 607.5, and the plate may be off that by one
        // pixel.
        var clear = new ScreenRect(0, top, width, bottom - top);
        var layout = DialogLayout.Build(Info(), new Vector2(width, height), Measure, clear);

        Assert.True(layout.Panel.Y >= top && layout.Panel.Bottom <= bottom, $"{layout.Panel} lies over the strip outside {clear}");
        Assert.InRange(layout.Panel.Centre.Y, clear.Centre.Y - 1f, clear.Centre.Y + 1f);
    }

    [Fact]
    public void Wrap_KeepsParagraphBreaks_AndBreaksAtSpaces()
    {
        // At 10 pixels a character is 5 wide, so 45 holds nine. "one two" takes 35 and fits;
        // adding "three" would make 65, so it moves down. The empty paragraph stays as an empty
        // line.
        var lines = DialogLayout.Wrap("one two three\n\nfour", 10f, false, 45f, Measure);

        Assert.Equal(new[] { "one two", "three", "", "four" }, lines);
    }
}
