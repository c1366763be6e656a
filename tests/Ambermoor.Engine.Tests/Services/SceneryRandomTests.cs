/*
 * Checks that a Runtime draws scenery numbers from a sequence apart from its rules numbers: after
 * 200 scenery draws, the next 50 rules numbers still match those of an untouched runtime with the
 * same seed.
 */
namespace Ambermoor.Engine.Tests.Services;

public sealed class SceneryRandomTests
{
    private static int[] Draw(RandomSource source, int count) => Enumerable.Range(0, count).Select(_ => source.Range(0, 1000)).ToArray();

    [Fact]
    public void SceneryDraws_LeaveTheRulesNumbersAlone_AndRepeatWithTheSeed()
    {
        var quiet = new Runtime(new RuntimeOptions { Seed = 7 });
        var busy = new Runtime(new RuntimeOptions { Seed = 7 });

        var scenery = Draw(busy.SceneryRandom, 200);

        Assert.Equal(Draw(quiet.Random, 50), Draw(busy.Random, 50));
        Assert.Equal(scenery, Draw(quiet.SceneryRandom, 200));
        Assert.NotEqual(Draw(new Runtime(new RuntimeOptions { Seed = 7 }).Random, 200), scenery);
    }
}
