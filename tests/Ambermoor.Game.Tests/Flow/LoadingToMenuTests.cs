/*
 * Runs the real loading and menu scenes together, from an empty store to an open menu. One test
 * lets the bar finish and compares the whole store, one looks at the loading screen midway, and
 * one leaves by the skip button.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class LoadingToMenuTests
{
    /// <summary>
    /// Boot and Night are empty scenes that just put their names in the build list.
    /// </summary>
    private static FlowHost Build()
    {
        var game = new FlowHost();
        game.WithScene(SceneNames.Boot);
        game.Runtime.Scenes.Add(LoadingScene.Definition);
        game.Runtime.Scenes.Add(MenuScene.Definition);
        game.WithScene(SceneNames.Night);
        return game;
    }

    [Fact]
    public void EmptyStore_LoadingScreenOpensTheMenu_WhichPreparesExactlyTheLevelKeys()
    {
        var game = Build();
        game.Open(SceneNames.Loading);
        // Nothing is stored when the loading scene opens, so the keys compared below were written
        // from then on.
        Assert.Empty(game.Store.Snapshot());

        Assert.True(game.RunUntilScene(SceneNames.Menu, maxFrames: 60 * 60));

        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            [SaveKeys.FlashWarningShown] = 1, [SaveKeys.LevelCurrent] = 0, [SaveKeys.LevelMax] = 6, [SaveKeys.LevelStars(1)] = 0, [SaveKeys.LevelStars(2)] = -1, [SaveKeys.LevelStars(3)] = -1,
            [SaveKeys.LevelStars(4)] = -1, [SaveKeys.LevelStars(5)] = -1, [SaveKeys.LevelStars(6)] = -1, [SaveKeys.Scores] = 0, [SaveKeys.Sound] = 1,
        };
        Assert.Equal(expected, game.Store.Snapshot());
        Assert.True(Scenes.Find(ObjectNames.MainCamera)!.GetComponent<AudioListener>()!.Enabled);
    }

    [Fact]
    public void LoadingScreen_ShowsTheBarCaptionAndAHint()
    {
        var game = Build();
        game.Open(SceneNames.Loading);
        // Two seconds' worth of frames at 60 a second leaves the bar at a percent that is not
        // fixed, so the caption is matched by its pattern and the hint against the whole list,
        // looked up through Texts as shown.
        game.Host.Step(60 * 2);

        Assert.Matches(@"^LOADING\.\.\.\d+%$", Scenes.Find("Progress")!.GetComponent<UiText>()!.Text);
        Assert.Contains(Scenes.Find("Hint")!.GetComponent<UiText>()!.Text, LoadingScene.Hints.Select(Texts.Get));
        Assert.Equal(MenuScene.GameTitle, Scenes.Find("Title")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void SkipButton_GoesStraightToTheMenu()
    {
        var game = Build();
        game.Open(SceneNames.Loading);
        game.Host.Step();

        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(MenuButtons.Skip)));
        game.Host.Step();

        Assert.Equal(SceneNames.Menu, game.Scene);
    }
}
