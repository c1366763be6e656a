/*
 * Checks how a button's state changes what is drawn for it. OneButton builds a canvas with a
 * single button; UiScene.Point then feeds a pointer sample and runs one frame, after which a test
 * reads the button's state or the draw list. Tint and scale appear in the draw items, while the
 * image component keeps its own colour. The last test leaves drawing aside and checks that a
 * copied button has a separate listener list.
 */
namespace Ambermoor.Engine.Tests.Ui;

public sealed class UiButtonLookTests
{
    /// <summary>
    /// The button covers 100 to 200 on both axes, so (150, 150) is inside and (10, 10) outside.
    /// configure runs within the build, after the image colour is set.
    /// </summary>
    private static (UiScene scene, UiButton button) OneButton(Action<UiButton>? configure = null)
    {
        var scene = new UiScene();
        UiButton button = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            button = scene.Button(canvas, "Door", UiScene.Square(100, 100, 100));
            button.Object.GetComponent<UiImage>()!.Colour = new Colour(1f, 0.5f, 1f);
            configure?.Invoke(button);
            return canvas;
        });
        return (scene, button);
    }

    [Fact]
    public void State_FollowsThePointer_Normal_Hover_Pressed_Back()
    {
        var (scene, button) = OneButton();
        scene.Point(10, 10, held: false);
        Assert.Equal(UiButtonState.Normal, button.State);
        scene.Point(150, 150, held: false);
        Assert.Equal(UiButtonState.Hover, button.State);
        scene.Point(150, 150, held: true);
        Assert.Equal(UiButtonState.Pressed, button.State);
        // Leaving the button ends the pressed look even while the pointer is still held.
        scene.Point(10, 10, held: true);
        Assert.Equal(UiButtonState.Normal, button.State);
        scene.Point(10, 10, held: false);
        Assert.Equal(UiButtonState.Normal, button.State);
    }

    [Fact]
    public void ColourTint_MultipliesTheImageColourInTheDrawList()
    {
        var (scene, button) = OneButton(b => b.PressedColour = new Colour(0.5f, 0.5f, 0.5f, 0.5f));
        scene.Point(150, 150, held: true);
        var item = Assert.Single(scene.Ui.DrawList);
        // Image and pressed colours multiply per channel: green is 0.5 * 0.5 = 0.25, alpha 1 * 0.5
        // = 0.5.
        Assert.Equal(new Colour(0.5f, 0.25f, 0.5f, 0.5f), item.Colour);
        Assert.Equal(new Colour(1f, 0.5f, 1f), button.Object.GetComponent<UiImage>()!.Colour);
    }

    [Fact]
    public void ColourTint_ReachesATargetImageOnAnotherObject()
    {
        var scene = new UiScene();
        UiButton button = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            button = scene.Button(canvas, "Flag", UiScene.Square(0, 0, 100));
            var picture = UiScene.Box(button.Object, "Picture", UiRect.Fill(5)).GetComponent<UiImage>()!;
            // The tint goes to Target in place of the button's own image, so Flag stays white.
            button.Target = picture;
            button.Interactable = false;
            return canvas;
        });
        scene.Host.Step();
        var colours = scene.Ui.DrawList.ToDictionary(i => i.Element.Name, i => i.Colour);
        Assert.Equal(Colour.White, colours["Flag"]);
        Assert.Equal(button.DisabledColour, colours["Picture"]);
    }

    [Fact]
    public void ScaleTransition_GrowsTheButtonAboutItsPivotOnHover()
    {
        var (scene, button) = OneButton(b => { b.Transition = UiButtonTransition.Scale; b.HoverScale = 1.5f; b.GetComponent<UiRect>()!.Pivot = UiAnchor.Centre; });
        scene.Point(150, 150, held: false);
        scene.Host.Step();
        var item = Assert.Single(scene.Ui.DrawList);
        // The box grows about its centre at 150: it is 100 * 1.5 = 150 wide and starts at 150 - 75
        // = 75.
        Assert.Equal(new ScreenRect(75, 75, 150, 150), item.Rect);
        Assert.Equal(new Colour(1f, 0.5f, 1f), item.Colour);
    }

    [Fact]
    public void CopiedButton_KeepsItsOwnListeners()
    {
        var (scene, button) = OneButton();
        UiButton copy = null!;
        scene.Host.Build(() => copy = button.Object.Copy().GetComponent<UiButton>()!);
        // If the copy shared the original's list, this would remove the Door listener too.
        copy.RemoveAllListeners();
        copy.AddListener(() => scene.Clicks.Add("copy"));
        button.Click();
        copy.Click();
        Assert.Equal(new[] { "Door", "copy" }, scene.Clicks);
    }
}
