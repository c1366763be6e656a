/*
 * Plays night one for two seeds with the scripted guard, then checks survival, the next night's
 * label and the energy left.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The scene's values leave a careful guard something in hand on the first night.</summary>
public sealed class CarefulGuardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACarefulGuard_SurvivesNightOne_WithPowerToSpare(int seed)
    {
        var run = new NightRun(seed).OpenNight();
        var guard = NightRun.AtTheDesk(new CarefulGuard());

        // A stopped clock ends the run only once the timer is above zero; otherwise this fails.
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f && run.Cc.timer > 0, 12_100, guard), "night 1 never ended");
        run.Host.Step();

        Assert.False(run.Lost, "the careful guard lost night 1");
        run.WaitOutTheSurvivedCard();
        Assert.Equal("START NIGHT 2", run.StartLabel);
        Assert.True(run.Energy > 0.4f, $"only {run.Energy:P0} power left");
    }
}
