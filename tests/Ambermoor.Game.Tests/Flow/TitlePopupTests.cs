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

    private static void Click(FlowHost game, string name)
    {
        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(name)), name);
        game.Host.Step();
    }

    private static string[] Open(FlowHost game) =>
        new[] { "LanguagesPanel", "PopupSettings", "PopupComfort", "PopupControls", "PopupLevels", "PopupMainMenu" }
            .Where(name => game.Runtime.Objects.FindByNameIncludingInactive(name)!.ActiveSelf).ToArray();

    [Fact]
    public void SettingsOpened_OverTheLanguageRow_ClosesIt()
    {
        var game = OpenMenu();
        Click(game, MenuButtons.Language);
        Assert.Equal(new[] { "LanguagesPanel", "PopupMainMenu" }, Open(game));

        Click(game, MenuButtons.Settings);

        Assert.Equal(new[] { "PopupSettings" }, Open(game));
    }

    [Theory]
    [InlineData(MenuButtons.Comfort, MenuButtons.ComfortBack)]
    [InlineData(MenuButtons.Controls, MenuButtons.ControlsBack)]
    public void APopupOfSettings_LeadsBackToSettings(string open, string back)
    {
        var game = OpenMenu();
        Click(game, MenuButtons.Settings);
        Click(game, open);
        Click(game, back);

        Assert.Equal(new[] { "PopupSettings" }, Open(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(MenuButtons.Comfort)]
    [InlineData(MenuButtons.Controls)]
    public void TheLanguageRow_OpenedOverSettings_ClosesThem_AndBringsTheMenuBack(string? within)
    {
        var game = OpenMenu();
        Click(game, MenuButtons.Settings);
        if (within is not null) Click(game, within);

        Click(game, MenuButtons.Language);
        Assert.Equal(new[] { "LanguagesPanel", "PopupMainMenu" }, Open(game));
        Click(game, "RU");

        Assert.Equal(new[] { "PopupMainMenu" }, Open(game));
        Assert.NotNull(game.Runtime.Ui.FindButton(MenuButtons.StartNormal));
    }
}
