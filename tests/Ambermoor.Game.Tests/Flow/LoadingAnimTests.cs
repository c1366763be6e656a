/*
 * Checks that LoadingAnim changes its caption by real time, whatever the game's time scale, and
 * returns to the first text after the last.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class LoadingAnimTests
{
    private static UiText Caption(FlowHost game, params string[] texts)
    {
        UiText text = null!;
        game.Host.Build(() =>
        {
            var obj = new SceneObject("Caption");
            text = obj.Add<UiText>();
            obj.Add<LoadingAnim>(a => a.texts = texts);
        });
        return text;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Captions_CycleEveryHalfSecondOfRealTime(float timeScale)
    {
        var game = new FlowHost();
        game.Runtime.Time.Scale = timeScale;
        var text = Caption(game, "a", "b", "c");
        // Read before any frame is played, so the first caption must be up when Build returns.
        var seen = new List<string> { text.Text };

        for (int half = 0; half < 4; half++)
        {
            // At 60 frames a second this is one frame past the half second; four rounds overrun by
            // four frames, too few for an extra change.
            game.Host.Step(31);
            seen.Add(text.Text);
        }

        Assert.Equal(new[] { "a", "b", "c", "a", "b" }, seen);
    }

    [Fact]
    public void OneCaption_StaysShown()
    {
        var game = new FlowHost();
        var text = Caption(game, "only");

        game.Host.Step(200);

        Assert.Equal("only", text.Text);
    }
}
