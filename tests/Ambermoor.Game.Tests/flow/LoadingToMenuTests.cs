/*
 * Runs the loading screen into the menu, either by waiting or by the skip button, and checks what
 * is shown and stored on the way. Build registers the real loading and menu scenes, with Boot and
 * Game added by name through WithScene, and each test then opens Loading itself.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class LoadingToMenuTests
{
    private static FlowHost Build()
    {
        var game = new FlowHost();
        game.WithScene("Boot");
        game.Runtime.Scenes.Add(LoadingScene.Definition);
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene("Game");
        return game;
    }

    [Fact]
    public void EmptyStore_LoadingScreenOpensTheMenu_WhichPreparesExactlyTheLevelKeys()
    {
        var game = Build();
        game.Open("Loading");
        // Still empty here, so every key found later was written between this point and the menu's
        // opening.
        Assert.Empty(game.Store.Snapshot());

        Assert.True(game.RunUntilScene("Menu", maxFrames: 60 * 60));

        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["levelCurrent"] = 0, ["levelMax"] = 6, ["levelStars1"] = 0, ["levelStars2"] = -1, ["levelStars3"] = -1,
            ["levelStars4"] = -1, ["levelStars5"] = -1, ["levelStars6"] = -1, ["scores"] = 0, ["sound"] = 1,
        };
        // An exact match: a missing key, an extra one or a changed starting value fails.
        Assert.Equal(expected, game.Store.Snapshot());
        Assert.True(Scenes.Find("Main Camera")!.GetComponent<AudioListener>()!.Enabled);
    }

    [Fact]
    public void LoadingScreen_ShowsTheBarCaptionAndAHint()
    {
        var game = Build();
        game.Open("Loading");
        game.Host.Step(60 * 2);

        Assert.Matches(@"^LOADING\.\.\.\d+%$", Scenes.Find("Progress")!.GetComponent<UiText>()!.Text);
        // Any of the hints will do, compared after Texts.Get has turned its key into the words
        // shown.
        Assert.Contains(Scenes.Find("Hint")!.GetComponent<UiText>()!.Text, LoadingScene.Hints.Select(Texts.Get));
        Assert.Equal(MenuScene.GameTitle, Scenes.Find("Title")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void SkipButton_GoesStraightToTheMenu()
    {
        var game = Build();
        game.Open("Loading");
        game.Host.Step();

        // One frame after opening, the button must already take a click.
        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton("SkipButton")));
        game.Host.Step();

        Assert.Equal("Menu", game.Scene);
    }
}
