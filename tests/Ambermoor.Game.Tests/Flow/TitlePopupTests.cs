/*
 * Checks which panels of the title screen are open after a series of clicks in the real menu
 * scene. Open lists the active ones, and the tests compare that whole list, so a panel wrongly
 * left open fails as surely as a missing one.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>The title screen shows one popup at a time: the language row and Settings (or a popup opened from it) close each other.</summary>
public sealed class TitlePopupTests
{
    private static FlowHost OpenMenu()
    {
        var game = new FlowHost();
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        game.Open(SceneNames.Menu);
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// The result follows the order of these names, not the order of opening, so expected lists
    /// must keep it. A name absent from the scene throws.
    /// </summary>
    private static string[] Open(FlowHost game) =>
        new[] { "LanguagesPanel", "PopupSettings", "PopupComfort", "PopupControls", "PopupLevels", "PopupMainMenu" }
            .Where(name => game.Runtime.Objects.FindByNameIncludingInactive(name)!.ActiveSelf).ToArray();

    [Fact]
    public void SettingsOpened_OverTheLanguageRow_ClosesIt()
    {
        var game = OpenMenu();
        game.Click(MenuButtons.Language);
        Assert.Equal(new[] { "LanguagesPanel", "PopupMainMenu" }, Open(game));

        game.Click(MenuButtons.Settings);

        Assert.Equal(new[] { "PopupSettings" }, Open(game));
    }

    [Theory]
    [InlineData(MenuButtons.Comfort, MenuButtons.ComfortBack)]
    [InlineData(MenuButtons.Controls, MenuButtons.ControlsBack)]
    public void APopupOfSettings_LeadsBackToSettings(string open, string back)
    {
        var game = OpenMenu();
        game.Click(MenuButtons.Settings);
        game.Click(open);
        game.Click(back);

        Assert.Equal(new[] { "PopupSettings" }, Open(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(MenuButtons.Comfort)]
    [InlineData(MenuButtons.Controls)]
    public void TheLanguageRow_OpenedOverSettings_ClosesThem_AndBringsTheMenuBack(string? within)
    {
        var game = OpenMenu();
        game.Click(MenuButtons.Settings);
        // Null presses the language button over Settings itself; otherwise a popup opened from
        // Settings is on top and has to close too.
        if (within is not null) game.Click(within);

        game.Click(MenuButtons.Language);
        Assert.Equal(new[] { "LanguagesPanel", "PopupMainMenu" }, Open(game));
        // Choosing a language closes the row and leaves the main menu usable.
        game.Click("RU");

        Assert.Equal(new[] { "PopupMainMenu" }, Open(game));
        Assert.NotNull(game.Runtime.Ui.FindButton(MenuButtons.StartNormal));
    }
}
