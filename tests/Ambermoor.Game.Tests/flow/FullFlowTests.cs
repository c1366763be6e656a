/*
 * Drives the game through its own buttons and checks the scene after each move, starting from an
 * empty store. The steps depend on each other: each Click needs the button to be live in the scene
 * reached so far, and steps one frame so its effect can be read.
 */
namespace Ambermoor.Game.Tests.Flow;

/// <summary>The whole way round on the real build list: loading screen, menu, a Hardcore night lost, back to the menu.</summary>
public sealed class FullFlowTests
{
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
        game.Open("Loading");

        // Allows up to 3600 frames for loading to finish.
        Assert.True(game.RunUntilScene("Menu", maxFrames: 60 * 60));
        game.Host.Step();
        Click(game, "StartHardcore");
        Assert.Equal("Game", game.Scene);
        Assert.Equal(1, game.Store.GetInt("Mode"));

        game.Host.Step();
        Click(game, "Start Button");
        // Emptying the energy bar brings on the loss without playing the night out.
        Scenes.FindOfType<ControlCam>()!.energy!.FillAmount = 0f;
        Assert.True(game.Host.RunUntil(() => game.Runtime.Ui.FindButton("Menu Button") is not null, maxFrames: 600),
            "the lose screen never offered the way back");
        Assert.Equal(GameManager.GameState.Lose, GameManager.Instance!.gameState);
        Click(game, "Menu Button");

        Assert.Equal("Menu", game.Scene);
        // The whole store is compared, so an unexpected key fails as surely as a wrong value.
        // LevelCurrent and levelCurrent are separate keys, which the ordinal comparer keeps apart.
        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["LevelCurrent"] = 0, ["LevelEnded"] = 0, ["Mode"] = 1, ["Score"] = 0, ["levelCurrent"] = 0, ["levelMax"] = 6,
            ["levelStars1"] = 0, ["levelStars2"] = -1, ["levelStars3"] = -1, ["levelStars4"] = -1, ["levelStars5"] = -1,
            ["levelStars6"] = -1, ["param_level"] = 0, ["scores"] = 0, ["sound"] = 1,
        };
        Assert.Equal(expected, game.Store.Snapshot());
        Assert.True(game.Store.Flushes > 0);
        Assert.NotNull(game.Runtime.Ui.FindButton("StartHardcore"));
        Assert.NotNull(Scenes.Find("HardcoreBadge"));
    }
}
