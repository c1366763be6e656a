/*
 * Checks how the pointer finds the button under it and when a press and release become a click.
 * Tests build small canvases through UiScene, whose buttons write their names to scene.Clicks, and
 * drive them with Point, which feeds one pointer sample and runs one frame, or ClickAt, which does
 * so held and then released. Because hover and clicks are worked out during that frame, a change
 * made to the scene shows only after the next Point. ClickButton and FindButton are the way in
 * from code: they need no pointer and no frame, but pass over buttons that cannot be used.
 */
namespace Ambermoor.Engine.Tests.Ui;

public sealed class UiPointerTests
{
    /// <summary>
    /// Elements added later lie on top: Front covers 50 to 150 of Back, so (60, 60) gives Front and
    /// (10, 10) gives Back. The caption comes last and covers both, yet is not returned, since a
    /// text does not catch the pointer by default.
    /// </summary>
    [Fact]
    public void HitTest_PicksTheTopmostElement_AndSkipsTextsThatLetThePointerThrough()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            UiScene.Box(canvas, "Back", UiScene.Square(0, 0, 200));
            UiScene.Box(canvas, "Front", UiScene.Square(50, 50, 100));
            var caption = new SceneObject("Caption", canvas.Transform);
            caption.AddComponent(UiScene.Square(0, 0, 200));
            caption.Add<UiText>(t => t.Text = "over everything");
            return canvas;
        });
        scene.Host.Step();
        Assert.Equal("Front", scene.Ui.HitTest(new(60, 60))!.Name);
        Assert.Equal("Back", scene.Ui.HitTest(new(10, 10))!.Name);
        Assert.Null(scene.Ui.HitTest(new(300, 300)));
    }

    /// <summary>
    /// Dim has no button of its own; being the topmost image at the point is enough to stop the
    /// click from reaching Door.
    /// </summary>
    [Fact]
    public void Overlay_OnAHigherCanvas_BlocksTheButtonUnderIt()
    {
        var scene = new UiScene();
        SceneObject overlay = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            scene.Button(canvas, "Door", UiScene.Square(0, 0, 100));
            overlay = UiScene.Canvas("Overlay", sortOrder: 1);
            UiScene.Box(overlay, "Dim", UiRect.Fill());
            return canvas;
        });
        scene.Host.Step();
        scene.ClickAt(50, 50);
        Assert.Empty(scene.Clicks);

        overlay.SetActive(false);
        scene.ClickAt(50, 50);
        Assert.Equal(new[] { "Door" }, scene.Clicks);
    }

    // The pointer's layout is skipped when nothing it reads changed since the last frame's; every
    // change made between two frames must still be seen by the next frame's pointer.
    [Theory]
    [InlineData("none", "Door")]
    [InlineData("offsets move the box away", null)]
    [InlineData("anchors move the box away", null)]
    [InlineData("the box shrinks by its scale", null)]
    [InlineData("a covering canvas sorts on top", null)]
    [InlineData("the window shrinks", null)]
    [InlineData("the button is switched off", null)]
    [InlineData("the cover is switched off", "Door")]
    public void Pointer_SeesEveryChangeMadeBetweenFrames(string change, string? hovered)
    {
        var scene = new UiScene();
        UiButton door = null!;
        SceneObject cover = null!, coverBox = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            door = scene.Button(canvas, "Door", UiScene.Square(0, 0, 100));
            // Starts below the door's canvas, so the door is hovered until a case raises the
            // cover.
            cover = UiScene.Canvas("Cover", sortOrder: -1);
            coverBox = UiScene.Box(cover, "Dim", UiRect.Fill());
            return canvas;
        });
        // This case needs the cover on top before the first frame, so that switching it off
        // uncovers the door.
        if (change == "the cover is switched off") cover.GetComponent<UiCanvas>()!.SortOrder = 1;
        scene.Point(50, 50, held: false);
        Assert.Equal(change == "the cover is switched off" ? null : "Door", scene.Ui.HoveredButton?.Name);

        var rect = door.GetComponent<UiRect>()!;
        switch (change)
        {
            case "offsets move the box away": rect.OffsetMin = new(200, 200); rect.OffsetMax = new(300, 300); break;
            // The offsets stay as they were and now count from the opposite corner.
            case "anchors move the box away": rect.AnchorMin = rect.AnchorMax = UiAnchor.BottomRight; break;
            // A tenth of 100 leaves a box 10 across. It misses (50, 50) only because it does not
            // shrink about its middle, where it would span 45 to 55 and still be hovered.
            case "the box shrinks by its scale": door.Transform.LocalScale = new(0.1f, 0.1f, 1f); break;
            case "a covering canvas sorts on top": cover.GetComponent<UiCanvas>()!.SortOrder = 1; break;
            // The pointer's y of 50 is now below a window only 36 high.
            case "the window shrinks": scene.Ui.ScreenSize = new(64, 36); break;
            case "the button is switched off": door.Object.SetActive(false); break;
            // Only the image is disabled and the box stays active, so it is the image that catches
            // the pointer.
            case "the cover is switched off": coverBox.GetComponent<UiImage>()!.Enabled = false; break;
        }
        // The same point as before: with the pointer at rest, a different result can come only
        // from the change above.
        scene.Point(50, 50, held: false);

        Assert.Equal(hovered, scene.Ui.HoveredButton?.Name);
    }

    // Each frame: what the host saw since the last one. "tap" is a press and a release inside one frame
    // (sampled up), "flick" a release and a new press inside one frame (sampled held), "down"/"up" samples.
    [Theory]
    [InlineData("tap", 1)]
    [InlineData("tap tap tap", 3)]
    [InlineData("down down up", 1)]
    [InlineData("down flick up", 2)]
    [InlineData("up tap up", 1)]
    public void PressAndReleaseEvents_InsideOneFrame_AreAClick(string frames, int clicks)
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            scene.Button(canvas, "Door", UiScene.Square(0, 0, 100));
            return canvas;
        });
        scene.Host.Step();
        var pointer = scene.Host.Runtime.Pointer;

        foreach (string frame in frames.Split(' '))
        {
            pointer.Feed(new(50, 50), left: frame is "down" or "flick");
            // Both words make the same two calls; the held sample fed above tells them apart. In
            // "down flick up" the flick ends the first press and starts another, which the final
            // up ends, giving 2 clicks.
            if (frame is "tap" or "flick") { pointer.Press(0); pointer.Release(0); }
            scene.Host.Step();
        }

        Assert.Equal(Enumerable.Repeat("Door", clicks), scene.Clicks);
    }

    [Fact]
    public void Click_NeedsDownAndUpOnTheSameButton()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            scene.Button(canvas, "Left", UiScene.Square(0, 0, 100));
            scene.Button(canvas, "Right", UiScene.Square(200, 0, 100));
            return canvas;
        });
        // Pressed on Left and released on Right, then pressed on empty space and released on Left:
        // neither pair counts for any button.
        scene.Point(50, 50, held: true);
        scene.Point(250, 50, held: false);
        scene.Point(500, 500, held: true);
        scene.Point(50, 50, held: false);
        Assert.Empty(scene.Clicks);

        scene.Point(250, 50, held: true);
        // Moving 10 pixels within the button keeps the press. The click comes on release, and a
        // second released frame must not repeat it.
        scene.Point(260, 60, held: true);
        Assert.Empty(scene.Clicks);
        scene.Point(260, 60, held: false);
        scene.Point(260, 60, held: false);
        Assert.Equal(new[] { "Right" }, scene.Clicks);
    }

    /// <summary>
    /// Leaving the button does not cancel the press; what counts is where the pointer is when it is
    /// released.
    /// </summary>
    [Fact]
    public void PressDraggedOffAndBack_StillClicks()
    {
        var scene = new UiScene();
        scene.Build(() => { var c = UiScene.Canvas("Canvas"); scene.Button(c, "Cam", UiScene.Square(0, 0, 100)); return c; });
        scene.Point(50, 50, held: true);
        scene.Point(400, 400, held: true);
        scene.Point(50, 50, held: true);
        scene.Point(50, 50, held: false);
        Assert.Equal(new[] { "Cam" }, scene.Clicks);
    }

    [Fact]
    public void ImageInsideAButton_ClicksTheButton()
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            var button = scene.Button(canvas, "Battery", UiScene.Square(0, 0, 100));
            // The icon is a child drawn over the button, so it is what the pointer hits at (50,
            // 50); the click has to pass up to the parent's button.
            UiScene.Box(button.Object, "Icon", UiRect.Fill(10));
            return canvas;
        });
        scene.ClickAt(50, 50);
        Assert.Equal(new[] { "Battery" }, scene.Clicks);
    }

    [Fact]
    public void NotInteractableButton_IgnoresPointerAndCode_AndStillBlocksWhatIsBelow()
    {
        var scene = new UiScene();
        UiButton locked = null!;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            scene.Button(canvas, "Below", UiScene.Square(0, 0, 100));
            // The same square as Below but added later, so it is on top and takes the pointer even
            // while it cannot be pressed.
            locked = scene.Button(canvas, "Locked", UiScene.Square(0, 0, 100));
            locked.Interactable = false;
            return canvas;
        });
        scene.ClickAt(50, 50);
        Assert.False(scene.Ui.ClickButton(locked));
        // A locked button is not found by name either, so a null here does not mean that the
        // object is gone.
        Assert.Null(scene.Ui.FindButton("Locked"));
        Assert.Empty(scene.Clicks);
        Assert.Equal(UiButtonState.Disabled, locked.State);

        locked.Interactable = true;
        scene.ClickAt(50, 50);
        Assert.Equal(new[] { "Locked" }, scene.Clicks);
    }

    /// <summary>
    /// A refusal follows the same rule as a click: down and up must both be on the button. The box
    /// spans 0 to 100, so x 50 is on it and 150 beside it. The last row is an ordinary click and
    /// must not call Refused.
    /// </summary>
    [Theory]
    [InlineData("tap on it", true, 1)]
    [InlineData("pressed on it, released beside it", true, 0)]
    [InlineData("pressed beside it, released on it", true, 0)]
    [InlineData("tap on it while it can be pressed", false, 0)]
    public void ATapOnAButtonThatCannotBePressed_IsRefused_SoItCanSayWhy(string gesture, bool locked, int refusals)
    {
        var scene = new UiScene();
        UiButton button = null!;
        int refused = 0;
        scene.Build(() =>
        {
            var canvas = UiScene.Canvas("Canvas");
            button = scene.Button(canvas, "Level", UiScene.Square(0, 0, 100));
            button.Interactable = !locked;
            button.Refused = () => refused++;
            return canvas;
        });
        var (down, up) = gesture switch
        {
            "pressed on it, released beside it" => (50f, 150f),
            "pressed beside it, released on it" => (150f, 50f),
            _ => (50f, 50f),
        };
        scene.Point(down, 50, held: true);
        scene.Point(up, 50, held: false);

        Assert.Equal(refusals, refused);
        Assert.Equal(locked ? 0 : 1, scene.Clicks.Count);
    }

    /// <summary>
    /// Hiding the object and disabling just the button component are separate switches, and either
    /// must shut out the pointer, the lookup by name and a direct ClickButton.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void InactiveButton_GetsNothing(bool hideObject, bool disableButton)
    {
        var scene = new UiScene();
        UiButton start = null!;
        scene.Build(() => { var c = UiScene.Canvas("Canvas"); start = scene.Button(c, "Start", UiScene.Square(0, 0, 100)); return c; });
        if (hideObject) start.Object.SetActive(false);
        if (disableButton) start.Enabled = false;

        scene.ClickAt(50, 50);
        Assert.False(scene.Ui.ClickButton(start));
        Assert.Null(scene.Ui.FindButton("Start"));
        Assert.Empty(scene.Clicks);
    }

    [Fact]
    public void ButtonHiddenWhilePressed_DoesNotClickWhenShownAgainAndReleased()
    {
        var scene = new UiScene();
        UiButton door = null!;
        scene.Build(() => { var c = UiScene.Canvas("Canvas"); door = scene.Button(c, "Door", UiScene.Square(0, 0, 100)); return c; });
        scene.Point(50, 50, held: true);
        door.Object.SetActive(false);
        // This frame must run while the door is hidden, for that is when the press is dropped.
        // Without it, hiding and showing would both fall between two frames. Dragging off a
        // visible button, by contrast, keeps the press.
        scene.Point(50, 50, held: true);
        door.Object.SetActive(true);
        scene.Point(50, 50, held: false);
        Assert.Empty(scene.Clicks);
    }

    [Fact]
    public void FindButtonAndClickButton_ClickTheActiveButtonOfThatName()
    {
        var scene = new UiScene();
        SceneObject firstCanvas = null!;
        scene.Build(() =>
        {
            firstCanvas = UiScene.Canvas("First");
            // Button has already added a listener that records "Play", so a click writes two
            // entries, in the order the listeners were added.
            scene.Button(firstCanvas, "Play", UiScene.Square(0, 0, 100)).AddListener(() => scene.Clicks.Add("first"));
            var second = UiScene.Canvas("Second");
            scene.Button(second, "Play", UiScene.Square(0, 0, 100)).AddListener(() => scene.Clicks.Add("second"));
            return firstCanvas;
        });
        firstCanvas.SetActive(false);
        Assert.True(scene.Ui.ClickButton(scene.Ui.FindButton("Play")));
        Assert.Equal(new[] { "Play", "second" }, scene.Clicks);
        Assert.Null(scene.Ui.FindButton("Nothing"));
        // Null is accepted and reported as not clicked, so the result of FindButton can be passed
        // on unchecked, as above.
        Assert.False(scene.Ui.ClickButton(null));
    }

    [Fact]
    public void ListenerThatThrows_IsLogged_AndLaterListenersStillRun()
    {
        var scene = new UiScene();
        UiButton button = null!;
        scene.Build(() => { var c = UiScene.Canvas("Canvas"); button = scene.Button(c, "Light", UiScene.Square(0, 0, 100)); return c; });
        // Drops the listener that records the button's name, leaving "second" as the only entry a
        // click can write.
        button.RemoveAllListeners();
        button.AddListener(() => throw new InvalidOperationException("no spot"));
        button.AddListener(() => scene.Clicks.Add("second"));
        scene.ClickAt(50, 50);
        Assert.Equal(new[] { "second" }, scene.Clicks);
        // The exception's message and the button's name must be in the same log line, so that the
        // failure can be traced to its button.
        Assert.Contains(scene.Host.Runtime.Log.Lines, l => l.Text.Contains("no spot") && l.Text.Contains("Light"));
    }
}
