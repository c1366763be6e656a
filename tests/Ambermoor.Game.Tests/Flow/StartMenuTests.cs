/*
 * Checks the StartMenu component apart from the real menu scene: Start_btn must store the mode it
 * is given and open the night, and OnLoad(true) must hide the assigned panel.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class StartMenuTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void StartButton_StoresModeAndOpensTheNightScene(int mode)
    {
        var game = new FlowHost().WithScene(SceneNames.Menu).WithScene(SceneNames.Night);
        game.Open(SceneNames.Menu);
        StartMenu start = null!;
        game.Host.Build(() => start = new SceneObject("Start").Add<StartMenu>());

        start.Start_btn(mode);
        game.Host.Step();

        // The default of -99 is neither mode, so an unwritten key cannot pass for mode 0.
        Assert.Equal(mode, game.Store.GetInt(SaveKeys.Mode, -99));
        Assert.Equal(SceneNames.Night, game.Scene);
    }

    [Fact]
    public void OnLoad_HidesTheLoadingPanel()
    {
        var game = new FlowHost();
        StartMenu start = null!;
        SceneObject panel = null!;
        game.Host.Build(() =>
        {
            panel = new SceneObject("Loading panel");
            start = new SceneObject("Start").Add<StartMenu>(s => s.loadingpanel = panel);
        });

        start.OnLoad(true);

        Assert.False(panel.ActiveSelf);
    }
}
