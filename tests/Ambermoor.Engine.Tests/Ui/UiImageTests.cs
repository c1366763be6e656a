/*
 * Checks the arithmetic of UiImage on bare instances, with no scene and no frame: clamping of the
 * fill amount, the part of a rectangle a fill shows, the angles of a radial fill and the
 * aspect-keeping content rectangle. It also covers the size checks of UiSprite and the default
 * pointer behaviour of images and texts.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Ui;

public sealed class UiImageTests
{
    /// <summary>
    /// Spans 100 to 300 across and 50 to 90 down; the expected rectangles below derive from it.
    /// </summary>
    private static readonly ScreenRect Bar = new(100, 50, 200, 40);

    /// <summary>
    /// NaN has to read back as 0; an ordinary clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmount_IsClampedOnEveryWrite(float written, float read)
    {
        var image = new UiImage { FillAmount = written };
        Assert.Equal(read, image.FillAmount);
    }

    /// <summary>
    /// A quarter is 50 of the 200 width or 10 of the 40 height. From the right it starts at 300 -
    /// 50 = 250; Vertical by default fills from the bottom, at 90 - 10 = 80. Radial360 keeps the
    /// full rectangle, as its amount shows in RadialSweep.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.None, UiFillOrigin.Default, 100, 50, 200, 40)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Default, 100, 50, 50, 40)]
    [InlineData(UiFillMethod.Horizontal, UiFillOrigin.Right, 250, 50, 50, 40)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Default, 100, 80, 200, 10)]
    [InlineData(UiFillMethod.Vertical, UiFillOrigin.Top, 100, 50, 200, 10)]
    [InlineData(UiFillMethod.Radial360, UiFillOrigin.Default, 100, 50, 200, 40)]
    public void FilledRect_ShowsTheFilledQuarterFromTheOrigin(UiFillMethod method, UiFillOrigin origin, float x, float y, float w, float h)
    {
        var image = new UiImage { FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };
        Assert.Equal(new ScreenRect(x, y, w, h), image.FilledRect(Bar));
    }

    /// <summary>
    /// X is the start and Y the sweep, in degrees: right is 0, bottom 90, left 180. A quarter is
    /// 0.25 * 360 = 90, negative when counter-clockwise.
    /// </summary>
    [Theory]
    [InlineData(UiFillOrigin.Default, true, 270, 90)]
    [InlineData(UiFillOrigin.Right, true, 0, 90)]
    [InlineData(UiFillOrigin.Bottom, false, 90, -90)]
    [InlineData(UiFillOrigin.Left, true, 180, 90)]
    public void RadialSweep_StartsAtTheOrigin_AndTurnsTheChosenWay(UiFillOrigin origin, bool clockwise, float start, float sweep)
    {
        var image = new UiImage { FillMethod = UiFillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = 0.25f };
        Assert.Equal(new Vector2(start, sweep), image.RadialSweep());
    }

    /// <summary>
    /// The tighter side sets the size. A 4 by 2 sprite is limited by height to 80 by 40, at x = 100
    /// + (200 - 80) / 2 = 160; an 8 by 1 sprite by width to 200 by 25, at y = 57.5.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 2, 160, 50, 80, 40)]
    [InlineData(true, 8, 1, 100, 57.5f, 200, 25)]
    [InlineData(true, 1, 1, 180, 50, 40, 40)]
    [InlineData(false, 1, 1, 100, 50, 200, 40)]
    public void ContentRect_KeepsTheSpriteAspectCentredWhenAsked(bool preserve, int spriteW, int spriteH, float x, float y, float w, float h)
    {
        var image = new UiImage { PreserveAspect = preserve, Sprite = new UiSprite("star", spriteW, spriteH, new byte[spriteW * spriteH * 4]) };
        Assert.Equal(new ScreenRect(x, y, w, h), image.ContentRect(Bar));
    }

    [Fact]
    public void Sprite_RejectsPixelsThatDoNotMatchItsSize()
    {
        // Four bytes per pixel make 2 * 2 * 4 = 16, so 15 is one short.
        Assert.Throws<ArgumentException>(() => new UiSprite("bad", 2, 2, new byte[15]));
        // An empty array does match 0 * 2 * 4 bytes, so the zero width itself must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiSprite("empty", 0, 2, Array.Empty<byte>()));
    }

    [Fact]
    public void ImageCatchesThePointer_TextDoesNot_ByDefault()
    {
        Assert.True(new UiImage().RaycastTarget);
        Assert.False(new UiText().RaycastTarget);
    }
}
