/*
 * Checks where a line of text is placed in a box, by alignment and line number.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class TextLayoutTests
{
    private static readonly ScreenRect Box = new(10, 20, 200, 100);

    /// <summary>
    /// The box ends at 210 by 120 and two 20 high lines take 40. Centre gives 10 + (200 - 80) / 2 =
    /// 70 and 20 + (100 - 40) / 2 = 50.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.TopLeft, 10, 20)]
    [InlineData(UiAlignment.Top, 70, 20)]
    [InlineData(UiAlignment.TopRight, 130, 20)]
    [InlineData(UiAlignment.Centre, 70, 50)]
    [InlineData(UiAlignment.BottomRight, 130, 80)]
    [InlineData(UiAlignment.BottomLeft, 10, 80)]
    public void FirstOfTwoLines_SitsByAlignment(UiAlignment alignment, float x, float y) =>
        Assert.Equal(new Vector2(x, y), TextLayout.LinePosition(alignment, Box, 80, 20, 0, 2));

    [Fact]
    public void LaterLines_StepDownByLineHeight() =>
        Assert.Equal(new Vector2(10, 40), TextLayout.LinePosition(UiAlignment.TopLeft, Box, 80, 20, 1, 2));
}
