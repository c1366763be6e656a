/*
 * Checks the loading bar component apart from the real loading scene: first its caption as a plain
 * function of progress, then its whole run to the menu under several seeds, and last its
 * standstill at time scale 0. LoadingFixture builds the component in an empty scene and returns
 * the bar and the caption that the tests watch.
 */
using System.Text.RegularExpressions;

namespace Ambermoor.Game.Tests.Flow;

public sealed class FakeLoadingTests
{
    /// <summary>
    /// The percent is cut, not rounded, so 0.999 gives 99, and it is not capped, so 1.0137 gives
    /// 101.
    /// </summary>
    [Theory]
    [InlineData(0f, "LOADING...0%")]
    [InlineData(0.005f, "LOADING...0%")]
    [InlineData(0.42f, "LOADING...42%")]
    [InlineData(0.999f, "LOADING...99%")]
    [InlineData(1f, "LOADING...100%")]
    [InlineData(1.0137f, "LOADING...101%")]
    public void Caption_ShowsWholePercentTruncated(float percent, string expected) =>
        Assert.Equal(expected, FakeLoading.Caption(percent));

    /// <summary>
    /// Loading is opened before Build so that the objects land in that scene, and Menu is
    /// registered because the component loads it when done.
    /// </summary>
    private static (FlowHost game, UiImage bar, UiText caption) LoadingFixture(int seed)
    {
        var game = new FlowHost(seed).WithScene(SceneNames.Loading).WithScene(SceneNames.Menu);
        game.Open(SceneNames.Loading);
        UiImage bar = null!;
        UiText caption = null!;
        game.Host.Build(() =>
        {
            var obj = new SceneObject("Loader");
            bar = obj.Add<UiImage>(i => i.FillAmount = 0f);
            caption = obj.Add<UiText>();
            obj.Add<FakeLoading>(f => { f.ProgressBar = bar; f.Progress = caption; });
        });
        return (game, bar, caption);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void Loading_FillsOnlyForwardAndThenOpensTheMenu(int seed)
    {
        var (game, bar, caption) = LoadingFixture(seed);
        var captions = new List<int>();
        float lastFill = 0f;

        // The condition also takes samples each time it is evaluated. It skips an empty caption,
        // which is what the text holds until the component first writes it.
        bool opened = game.Host.RunUntil(() =>
        {
            if (caption.Text.Length > 0)
            {
                var m = Regex.Match(caption.Text, @"^LOADING\.\.\.(\d+)%$");
                Assert.True(m.Success, caption.Text);
                captions.Add(int.Parse(m.Groups[1].Value));
                Assert.True(bar.FillAmount >= lastFill);
                lastFill = bar.FillAmount;
            }
            return game.Scene == SceneNames.Menu;
        }, maxFrames: 60 * 120);

        Assert.True(opened);
        Assert.Equal(0, captions[0]);
        Assert.Equal(captions.OrderBy(c => c), captions);
        // The caption may end above 100, while the fill must end at exactly 1.
        Assert.True(captions[^1] >= 100, $"last caption {captions[^1]}");
        Assert.Equal(1f, lastFill);
    }

    [Fact]
    public void Loading_StandsStillWhileTimeIsStopped()
    {
        var (game, bar, caption) = LoadingFixture(3);
        game.Runtime.Time.Scale = 0f;

        game.Host.Step(60 * 30);

        Assert.Equal(SceneNames.Loading, game.Scene);
        Assert.Equal("LOADING...0%", caption.Text);
        Assert.Equal(0f, bar.FillAmount);
    }
}
