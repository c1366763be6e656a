/*
 * Checks how keys and pad buttons move a focus over a canvas's buttons and press them, and how
 * that focus shares the screen with the pointer. Menu builds the column that most tests start
 * from; Press taps one key or pad button and runs one frame, after which the tests read Ui.Focus
 * and the names in scene.Clicks. In a fresh scene nothing is focused, so the first key only brings
 * the focus up and a second is needed to move or click. Cancel differs: it clicks its button at
 * once and leaves nothing focused.
 */
namespace Ambermoor.Engine.Tests.Ui;

public sealed class UiFocusTests
{
    // A menu column Play / Levels / Quit with a Sound button right of Levels, and a Back button
    // that Esc presses; the focus starts at Play, the screen's main control.
    private static (UiScene Scene, SceneObject Canvas) Menu()
    {
        var scene = new UiScene();
        var canvas = scene.Build(() =>
        {
            var c = UiScene.Canvas("Menu");
            scene.Button(c, "Back", UiScene.Square(10, 10, 40)).IsCancel = true;
            scene.Button(c, "Play", UiScene.Square(300, 100, 60)).IsDefault = true;
            scene.Button(c, "Levels", UiScene.Square(300, 200, 60));
            // Sits 10 lower than Levels, so Right and Left must find a neighbour that is not
            // exactly in line.
            scene.Button(c, "Sound", UiScene.Square(600, 210, 60));
            scene.Button(c, "Quit", UiScene.Square(300, 300, 60));
            return c;
        });
        scene.Host.Step();
        return (scene, canvas);
    }

    /// <summary>A key by its name, or a pad button as "pad.NAME".</summary>
    private static void Press(UiScene scene, string press)
    {
        // One frame runs per press, so "Down Down" is two separate taps. Enum.Parse throws on an
        // unknown name, which makes a misspelt row fail.
        var runtime = scene.Host.Runtime;
        if (press.StartsWith("pad.", StringComparison.Ordinal)) runtime.Pad.Tap(Enum.Parse<PadButton>(press["pad.".Length..]));
        else runtime.Keys.Tap(Enum.Parse<Key>(press));
        scene.Host.Step();
    }

    /// <summary>
    /// "Down Down Right Left Up" goes Play, Levels, Sound, Levels, Play, the first Down only
    /// showing the focus. Four Downs end at Quit because the column does not wrap round. "Enter
    /// Enter" clicks Play once, not twice, for the same reason as the first Down.
    /// </summary>
    [Theory]
    [InlineData("Down", "Play", "")]
    [InlineData("Down Down", "Levels", "")]
    [InlineData("Down Down Down Down", "Quit", "")]
    [InlineData("Down Down Right", "Sound", "")]
    [InlineData("Down Down Right Left Up", "Play", "")]
    [InlineData("Enter Enter", "Play", "Play")]
    [InlineData("Down Down Enter", "Levels", "Levels")]
    [InlineData("Tab Tab Tab", "Sound", "")]
    [InlineData("Escape", null, "Back")]
    [InlineData("pad.DpadDown pad.DpadDown pad.DpadRight pad.A", "Sound", "Sound")]
    [InlineData("pad.A pad.RightShoulder pad.LeftShoulder pad.LeftShoulder", "Back", "")]
    [InlineData("pad.B", null, "Back")]
    public void MenuKeysAndPadButtons_MoveTheFocus_AndPressIt(string presses, string? focused, string clicked)
    {
        var (scene, _) = Menu();
        foreach (var press in presses.Split(' ')) Press(scene, press);
        Assert.Equal(focused, scene.Ui.Focus.Focused?.Object.Name);
        Assert.Equal(clicked, string.Join(" ", scene.Clicks));
    }

    [Fact]
    public void TheRingAndAHover_NeverShowTogether_AndAMovedPointerTakesOver()
    {
        var (scene, _) = Menu();
        scene.Point(320, 320, held: false);
        Assert.Equal("Quit", scene.Ui.HoveredButton?.Object.Name);

        // The focus starts at the default button even though the pointer rests over Quit.
        Press(scene, "Down");
        Assert.Equal("Play", scene.Ui.Focus.Focused?.Object.Name);
        Assert.NotNull(scene.Ui.Focus.Ring);
        Assert.Null(scene.Ui.HoveredButton);
        Assert.Equal(UiButtonState.Normal, scene.Ui.FindButton("Quit")!.State);
        // The focused button borrows the Hover state, so State alone does not tell focus from
        // pointer.
        Assert.Equal(UiButtonState.Hover, scene.Ui.FindButton("Play")!.State);

        // Two pixels further is still over Quit: the movement itself ends the focus, not a change
        // of button.
        scene.Point(322, 320, held: false);
        Assert.Null(scene.Ui.Focus.Focused);
        Assert.Null(scene.Ui.Focus.Ring);
        Assert.Equal("Quit", scene.Ui.HoveredButton?.Object.Name);
        scene.ClickAt(322, 320);
        Assert.Equal(new[] { "Quit" }, scene.Clicks);
    }

    [Fact]
    public void AScreenOverTheMenu_TakesTheFocus_AndGivesItBackWhenItGoes()
    {
        var (scene, _) = Menu();
        SceneObject popup = null!;
        scene.Build(() =>
        {
            popup = UiScene.Canvas("Popup", sortOrder: 10);
            UiScene.Box(popup, "Dim", UiRect.Fill());
            scene.Button(popup, "NotNow", UiScene.Square(500, 500, 60)).IsCancel = true;
            scene.Button(popup, "Rate", UiScene.Square(600, 500, 60));
            return popup;
        });
        // The focus starts at the popup's button nearest the window's middle, and cannot leave the popup.
        Press(scene, "Down");
        Assert.Equal("Rate", scene.Ui.Focus.Focused?.Object.Name);
        // Sound lies straight above Rate, but on the menu's canvas, so Up has nowhere to go.
        Press(scene, "Up");
        Assert.Equal("Rate", scene.Ui.Focus.Focused?.Object.Name);
        Press(scene, "Left");
        Assert.Equal("NotNow", scene.Ui.Focus.Focused?.Object.Name);

        Press(scene, "Escape");
        Assert.Equal(new[] { "NotNow" }, scene.Clicks);
        // The button's listener only records the click, so the popup has to be hidden here. The
        // next frame focuses Play without another key.
        popup.SetActive(false);
        scene.Host.Step();
        Assert.Equal("Play", scene.Ui.Focus.Focused?.Object.Name);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ACanvasWithItsOwnKeys_OrAnUnfocusableButton_IsLeftAlone(bool canvasNavigable, bool buttonFocusable)
    {
        var scene = new UiScene();
        scene.Build(() =>
        {
            var c = UiScene.Canvas("Night");
            c.GetComponent<UiCanvas>()!.Navigable = canvasNavigable;
            scene.Button(c, "Door", UiScene.Square(10, 10, 40)).Focusable = buttonFocusable;
            return c;
        });
        scene.Host.Step();
        // On an ordinary canvas the first Enter shows the focus and the second clicks, so both are
        // needed to prove that neither happens.
        Press(scene, "Enter");
        Press(scene, "Enter");
        Assert.Null(scene.Ui.Focus.Focused);
        Assert.False(scene.Ui.Focus.TookCommand);
        Assert.Empty(scene.Clicks);
    }
}
