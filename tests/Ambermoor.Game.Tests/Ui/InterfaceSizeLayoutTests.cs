/*
 * Walks the title screen and the night through their popups and states at several window sizes,
 * and hands each one to LayoutCheck.Fits. The language goes into the store before the scene opens,
 * and the window and interface size are set on the running scene afterwards. Both walks are single
 * ordered sequences: each click relies on the screen left by the one before, so a new popup has to
 * be closed again before the next step.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Ui;

/// <summary>Every screen at a large interface size, in the smallest windows the game is played in, in both languages: nothing overlaps or leaves the window.</summary>
public sealed class InterfaceSizeLayoutTests
{
    // The largest size everywhere; a middle one where controls grow on their own but not yet to their limit.
    public static TheoryData<int, int, Languages, float> Windows => new()
    {
        { 1280, 720, Languages.EN, UiSystem.MaxInterfaceScale }, { 1024, 768, Languages.EN, UiSystem.MaxInterfaceScale },
        { 1280, 720, Languages.RU, UiSystem.MaxInterfaceScale }, { 1024, 768, Languages.RU, UiSystem.MaxInterfaceScale },
        { 1920, 1080, Languages.RU, UiSystem.MaxInterfaceScale }, { 1280, 720, Languages.RU, 1.25f }, { 1024, 768, Languages.EN, 1.25f },
    };

    /// <summary>
    /// Call this after the scene is open and step a frame before checking, as both tests do.
    /// </summary>
    private static void Size(Runtime runtime, int width, int height, float size)
    {
        runtime.Ui.ScreenSize = new Vector2(width, height);
        runtime.Ui.InterfaceScale = size;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheTitleScreen_AndEachOfItsPopups(int width, int height, Languages language, float size)
    {
        var game = new FlowHost();
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        game.Store.SetInt(SaveKeys.Language, (int)language);
        game.Open(SceneNames.Menu);
        Size(game.Runtime, width, height, size);
        game.Host.Step();
        // Fails with the button's name if the click is not taken, then steps one frame so the
        // popup is up before it is checked.
        void Click(string name)
        {
            Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(name)), name);
            game.Host.Step();
        }

        LayoutCheck.Fits(game.Runtime, "the title");
        Click(MenuButtons.Language);
        // The row opens over part of the title, so only the buttons inside LanguagesPanel are
        // checked; a full check would report the title's buttons it covers.
        LayoutCheck.Fits(game.Runtime, "the language row", within: "LanguagesPanel");
        Click(MenuButtons.Settings);
        LayoutCheck.Fits(game.Runtime, "Settings");
        Click(MenuButtons.Comfort);
        LayoutCheck.Fits(game.Runtime, "COMFORT");
        // Back to Settings first, since the CONTROLS button is pressed from there.
        Click(MenuButtons.ComfortBack);
        Click(MenuButtons.Controls);
        LayoutCheck.Fits(game.Runtime, "CONTROLS");
        Click(MenuButtons.ControlsBack);
        Click(MenuButtons.SettingsBack);
        Click(MenuButtons.LevelSelect);
        LayoutCheck.Fits(game.Runtime, "the level select");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheNight_ItsStart_ACamera_ThePause_AndItsEnd(int width, int height, Languages language, float size)
    {
        var run = NightRun.BootThenNight(keys: new Dictionary<string, int> { [SaveKeys.Language] = (int)language });
        Size(run.Runtime, width, height, size);
        run.Host.Step(120);
        // Guards the check below: without the offer on show, the start screen would pass with less
        // on it than intended.
        Assert.True(run.Shown(NightButtons.BatteryOffer), "no battery offer to look at");
        LayoutCheck.Fits(run.Runtime, "the night's start");
        run.StartNight();
        // Past the night's card, which takes the clicks while it shows, and the full-window ad at its start.
        run.Host.Step(400);
        Assert.True(run.Runtime.Ui.ClickButton(run.Runtime.Ui.FindButton("AdClose")), "no ad to close");
        run.Host.Step();
        LayoutCheck.Fits(run.Runtime, "the office");
        run.Cc.Cam(2);
        run.Host.Step();
        LayoutCheck.Fits(run.Runtime, "a camera");
        run.Click(NightButtons.Pause);
        LayoutCheck.Fits(run.Runtime, "the pause screen");
        run.Click(NightButtons.Resume);
        // The lose screen is switched on directly, which spares the test from playing the night to
        // a loss.
        run.Cc.Lose!.SetActive(true);
        run.Host.Step();
        LayoutCheck.Fits(run.Runtime, "the lose screen");
    }
}
