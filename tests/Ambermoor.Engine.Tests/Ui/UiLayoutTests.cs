/*
 * Checks the screen rectangles that layout computes from anchors, offsets, pivots and local scale.
 * A test sets the window size, builds a tree, runs one frame and reads ScreenRect, either through
 * LayOut or by hand when it needs several objects or frames. Lengths are in units of a 1280 by 720
 * reference and are multiplied by the smaller of width / 1280 and height / 720, while anchors
 * follow the real window edges.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    /// <summary>
    /// The build callback receives a new canvas and must return an object with a UiImage. The frame
    /// has to run before the read, since it is what computes the rectangle.
    /// </summary>
    private static ScreenRect LayOut(Vector2 screen, Func<SceneObject, SceneObject> build)
    {
        var scene = new UiScene();
        scene.Ui.ScreenSize = screen;
        var target = scene.Build(() => build(UiScene.Canvas("Canvas")));
        scene.Host.Step();
        return target.GetComponent<UiImage>()!.ScreenRect;
    }

    /// <summary>
    /// The pivot defaults to the anchor, so the box's own top right corner sits 10 units in from
    /// the window's. At full size x is 1280 - 10 - 100 = 1170; at half size it is 640 - 5 - 50 =
    /// 585.
    /// </summary>
    [Theory]
    // Reference size: reference pixels are window pixels.
    [InlineData(1280, 720, 1170, 10, 100, 50)]
    // Half size: everything halves.
    [InlineData(640, 360, 585, 5, 50, 25)]
    // Wider window: height decides the scale, the box stays in the real corner.
    [InlineData(1920, 720, 1810, 10, 100, 50)]
    // Taller window: width decides the scale.
    [InlineData(1280, 1440, 1170, 10, 100, 50)]
    public void CornerBox_KeepsItsDistanceFromTheCorner_AtEveryWindowSize(float w, float h, float x, float y, float width, float height)
    {
        var rect = LayOut(new(w, h), canvas =>
            UiScene.Box(canvas, "Badge", UiRect.At(UiAnchor.TopRight, new Vector2(-10, 10), new Vector2(100, 50))));
        Assert.Equal(new ScreenRect(x, y, width, height), rect);
    }

    /// <summary>
    /// Only the height follows the scale. At 1920 by 1080 the scale is 1.5, so the band is 80 * 1.5
    /// = 120 high and starts at 1080 - 120 = 960; its width is that of the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 640, 1280, 80)]
    [InlineData(1920, 1080, 0, 960, 1920, 120)]
    [InlineData(1920, 720, 0, 640, 1920, 80)]
    public void BottomBand_StretchesAcrossTheWindow(float w, float h, float x, float y, float width, float height)
    {
        var rect = LayOut(new(w, h), canvas =>
            UiScene.Box(canvas, "Band", UiRect.Stretch(UiAnchor.BottomLeft, UiAnchor.BottomRight, new Vector2(0, -80), Vector2.Zero)));
        Assert.Equal(new ScreenRect(x, y, width, height), rect);
    }

    [Fact]
    public void CentredBox_CentredPivot_SitsInTheMiddle()
    {
        var rect = LayOut(new(1280, 720), canvas =>
            UiScene.Box(canvas, "Dialog", UiRect.At(UiAnchor.Centre, Vector2.Zero, new Vector2(400, 200))));
        // (1280 - 400) / 2 = 440 and (720 - 200) / 2 = 260.
        Assert.Equal(new ScreenRect(440, 260, 400, 200), rect);
    }

    [Fact]
    public void ChildWithoutRect_FillsParent_AndInsetFillShrinksByScaledInset()
    {
        var scene = new UiScene();
        scene.Ui.ScreenSize = new(640, 360);
        SceneObject plain = null!, inset = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            var panel = UiScene.Box(canvas, "Panel", UiScene.Square(100, 100, 200));
            // Has no UiRect, so it takes over the panel's rectangle unchanged.
            plain = new SceneObject("Plain", panel.Transform);
            plain.Add<UiText>();
            inset = UiScene.Box(panel, "Inset", UiRect.Fill(20));
            return canvas;
        });
        scene.Host.Step();
        Assert.Equal(new ScreenRect(50, 50, 100, 100), plain.GetComponent<UiText>()!.ScreenRect);
        // The scale is 0.5, so the inset of 20 takes 10 pixels off each side of the panel's 50 to
        // 150.
        Assert.Equal(new ScreenRect(60, 60, 80, 80), inset.GetComponent<UiImage>()!.ScreenRect);
    }

    [Fact]
    public void Resize_BetweenFrames_MovesAnchoredBoxesOnTheNextFrame()
    {
        var scene = new UiScene();
        var box = scene.Build(() => UiScene.Box(UiScene.Canvas("Canvas"), "Corner",
            UiRect.At(UiAnchor.BottomRight, new Vector2(-20, -20), new Vector2(60, 60))));
        scene.Host.Step();
        Assert.Equal(new ScreenRect(1200, 640, 60, 60), box.GetComponent<UiRect>()!.ScreenRect);

        // Twice the size in both directions doubles the scale, so the margin becomes 40 and the
        // box 120: 2560 - 40 - 120 = 2400.
        scene.Ui.ScreenSize = new(2560, 1440);
        scene.Host.Step();
        Assert.Equal(new ScreenRect(2400, 1280, 120, 120), box.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void LocalScale_ScalesAboutThePivot_AndCarriesToChildren()
    {
        var scene = new UiScene();
        SceneObject child = null!;
        var box = scene.Build(() =>
        {
            // The last argument puts the centre, not the corner, at (200, 200): the box is 150 to
            // 250 before scaling and 100 to 300 after.
            var b = UiScene.Box(UiScene.Canvas("Canvas"), "Grown", UiRect.At(UiAnchor.TopLeft, new Vector2(200, 200), new Vector2(100, 100), UiAnchor.Centre));
            b.Transform.LocalScale = new Vector3(2, 2, 1);
            child = UiScene.Box(b, "Dot", UiScene.Square(10, 10, 10));
            return b;
        });
        scene.Host.Step();
        Assert.Equal(new ScreenRect(100, 100, 200, 200), box.GetComponent<UiRect>()!.ScreenRect);
        // The child's offset and size double with its parent: 100 + 10 * 2 = 120, and 10 * 2 = 20.
        Assert.Equal(new ScreenRect(120, 120, 20, 20), child.GetComponent<UiRect>()!.ScreenRect);
    }

    [Fact]
    public void InvertedOffsets_GiveAnEmptyRect_NotANegativeOne()
    {
        // Insets of 800 from both sides exceed the window on both axes; unclamped, the width would
        // be 1280 - 1600 = -320.
        var rect = LayOut(new(1280, 720), canvas =>
            UiScene.Box(canvas, "Squashed", UiRect.Fill(800)));
        Assert.Equal(0f, rect.Width);
        Assert.Equal(0f, rect.Height);
    }
}
