/*
 * Drives the rebinding rows of the controls popup on the real menu scene, through button clicks
 * and device taps alone. OpenControls brings a new game to the popup, Tap sends a key and plays
 * the frame that reads it, and Text reads a row's caption. Each step is therefore a click that
 * starts the capture, a tap that ends it, and a look at the caption.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>Settings' CONTROLS: every night action rebound by the next key or pad button, a key in use refused with a message, and a reset.</summary>
public sealed class ControlsPanelTests
{
    /// <summary>
    /// Night is registered as an empty scene so that its name is in the build list. The Step after
    /// Open gives the menu a frame before the first click; Click plays its own.
    /// </summary>
    private static FlowHost OpenControls()
    {
        var game = new FlowHost();
        game.Runtime.Scenes.Add(LoadingScene.Definition);
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        game.Open(SceneNames.Menu);
        game.Host.Step();
        game.Click(MenuButtons.Settings);
        game.Click(MenuButtons.Controls);
        return game;
    }

    private static void Tap(FlowHost game, Key key)
    {
        game.Runtime.Keys.Tap(key);
        game.Host.Step();
    }

    private static string Text(string name) => Scenes.Find(name)!.GetComponentInChildren<UiText>()!.Text;

    [Fact]
    public void ARow_TakesTheNextKey_RefusesOneInUse_AndResetPutsItBack()
    {
        var game = OpenControls();
        Assert.Equal("LIGHT: F", Text("Bind Key Light"));

        game.Click("Bind Key Light");
        Assert.Equal("LIGHT: PRESS...", Text("Bind Key Light"));
        Tap(game, Key.L);
        Assert.Equal("LIGHT: L", Text("Bind Key Light"));
        Assert.Equal((int)Key.L, game.Store.GetInt(SaveKeys.BoundKey("Light")));

        // Q already belongs to the left door, so the row returns to L, the last accepted key, and
        // not to the default F.
        game.Click("Bind Key Light");
        Tap(game, Key.Q);
        Assert.Equal("LIGHT: L", Text("Bind Key Light"));
        Assert.Equal("Already used for LEFT DOOR: choose another.", Scenes.Find("BindingMessage")!.GetComponent<UiText>()!.Text);

        game.Click(MenuButtons.ResetBindings);
        Assert.Equal("LIGHT: F", Text("Bind Key Light"));
        // Reset removes the saved key instead of saving F under it.
        Assert.False(game.Store.HasKey(SaveKeys.BoundKey("Light")));
    }

    [Fact]
    public void APadRow_TakesTheNextButton_AndEscapeLeavesItAsItWas_WithTheFocusHeldMeanwhile()
    {
        var game = OpenControls();
        game.Click("Bind Pad Battery");
        Assert.True(game.Runtime.Ui.Focus.Held);
        Tap(game, Key.Escape);
        Assert.False(game.Runtime.Ui.Focus.Held);
        Assert.Equal("BATTERY: Y", Text("Bind Pad Battery"));
        // The Esc that ends the capture must not also reach the popup, where it would close it.
        Assert.True(Scenes.Find("PopupControls") is { ActiveInHierarchy: true }, "Esc went on to close the popup");

        game.Click("Bind Pad Battery");
        game.Runtime.Pad.Tap(PadButton.DpadUp);
        game.Host.Step();
        Assert.Equal("BATTERY: D-PAD UP", Text("Bind Pad Battery"));
    }
}
