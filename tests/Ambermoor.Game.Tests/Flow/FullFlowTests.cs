/*
 * Plays one Hardcore night from an empty store through the real scenes and their buttons. Only the
 * defeat is forced, by emptying the energy gauge; the lose screen and the way back come from the
 * game itself. At the end the whole store is compared, so a saved key added or dropped anywhere
 * along the way fails the test.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>The whole way round on the real build list: loading screen, menu, a Hardcore night lost, back to the menu.</summary>
public sealed class FullFlowTests
{
    /// <summary>
    /// Names the current scene in the failure, because a button can be missing simply since the
    /// game is not in the scene the test expects.
    /// </summary>
    private static void Click(FlowHost game, string name)
    {
        var button = game.Runtime.Ui.FindButton(name);
        Assert.True(game.Runtime.Ui.ClickButton(button), $"'{name}' was not clickable in scene {game.Scene}");
        game.Host.Step();
    }

    [Fact]
    public void EmptyStore_Loading_Menu_HardcoreStart_NightLost_BackToMenu()
    {
        var game = new FlowHost();
        GameScenes.AddTo(game.Runtime.Scenes);
        game.Open(SceneNames.Loading);

        Assert.True(game.RunUntilScene(SceneNames.Menu, maxFrames: 60 * 60));
        game.Host.Step();
        Click(game, MenuButtons.StartHardcore);
        Assert.Equal(SceneNames.Night, game.Scene);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Mode));

        game.Host.Step();
        Click(game, NightButtons.Start);
        // With the gauge at 0 the night runs on to its defeat by itself. The menu button appearing
        // is the sign that the lose screen is up.
        Scenes.FindOfType<ControlCam>()!.energy!.FillAmount = 0f;
        Assert.True(game.Host.RunUntil(() => game.Runtime.Ui.FindButton(NightButtons.Menu) is not null, maxFrames: 600),
            "the lose screen never offered the way back");
        Assert.Equal(GameManager.GameState.Lose, GameManager.Instance!.gameState);
        Click(game, NightButtons.Menu);

        Assert.Equal(SceneNames.Menu, game.Scene);
        // Nothing was won, so level 1 stays open with 0 stars and levels 2 to 6 stay locked at -1.
        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            [SaveKeys.PlayedLevel] = 0, [SaveKeys.LevelEnded] = 0, [SaveKeys.Mode] = 1, [SaveKeys.Score] = 0, [SaveKeys.FlashWarningShown] = 1, [SaveKeys.LevelCurrent] = 0, [SaveKeys.LevelMax] = 6,
            [SaveKeys.LevelStars(1)] = 0, [SaveKeys.LevelStars(2)] = -1, [SaveKeys.LevelStars(3)] = -1, [SaveKeys.LevelStars(4)] = -1, [SaveKeys.LevelStars(5)] = -1,
            [SaveKeys.LevelStars(6)] = -1, [SaveKeys.MenuPage] = 0, [SaveKeys.Scores] = 0, [SaveKeys.Sound] = 1,
            // Made as the first night loads, so learning its controls later only changes a value.
            [SaveKeys.ControlsLearned] = 0,
        };
        Assert.Equal(expected, game.Store.Snapshot());
        Assert.True(game.Store.Flushes > 0);
        Assert.NotNull(game.Runtime.Ui.FindButton(MenuButtons.StartHardcore));
        Assert.NotNull(Scenes.Find("HardcoreBadge"));
    }
}
