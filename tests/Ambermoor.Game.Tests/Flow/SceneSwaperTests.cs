/*
 * Checks that NextScene loads the scene one place on in build order, once per call, and wraps to 0
 * after the last: with three scenes, 2 leads to 0, and a lone scene loads itself again.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class SceneSwaperTests
{
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 2, 0)]
    [InlineData(1, 0, 0)]
    public void NextScene_OpensTheFollowingBuildPositionAndWrapsAfterTheLast(int sceneCount, int start, int expected)
    {
        var game = new FlowHost();
        for (int i = 0; i < sceneCount; i++)
            game.WithScene("Scene" + i, () => new SceneObject("Next").Add<SceneSwaper>());
        game.Open("Scene" + start);
        int loadsBefore = game.Runtime.Scenes.LoadCount;

        game.Runtime.MakeCurrent();
        Scenes.FindOfType<SceneSwaper>()!.NextScene();
        game.Host.Step();

        Assert.Equal(expected, game.Runtime.Scenes.CurrentIndex);
        Assert.Equal(loadsBefore + 1, game.Runtime.Scenes.LoadCount);
        // Looked up again, because the load built a new swaper.
        Assert.Equal(expected, Scenes.FindOfType<SceneSwaper>()!.curScene);
    }
}
