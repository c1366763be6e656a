namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>Batteries a guard can earn: one found after each survived night, one for a rewarded video, and the HUD saying so.</summary>
public sealed class BatteryEarnedTests
{
    private const string Notice = "Battery Gained";
    private const string Offer = NightButtons.BatteryOffer;

    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(4, 0, 5, true)]
    [InlineData(5, 0, 5, false)]
    // A Hardcore week is played on what the guard brought.
    [InlineData(2, 1, 2, false)]
    public void SurvivingANight_FindsABattery_UpToFive_AndTheHudSaysSo(int before, int hardcore, int after, bool noticed)
    {
        var run = new NightRun(seed: 3, new Dictionary<string, int> { [SaveKeys.Battery] = before, [SaveKeys.Mode] = hardcore }).OpenNight();
        run.StartNight();
        run.Host.Step(30);
        Assert.False(run.Shown(Notice));

        run.Cc.WinCheat();
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f, 10), "the night did not end at 8:00");
        run.Host.Step();

        Assert.Equal(after, run.Cc.batteryAmount);
        Assert.Equal(after, run.Store.GetInt(SaveKeys.Battery));
        Assert.Equal(noticed, run.Shown(Notice));
        // The notice goes by itself, although the night waits paused.
        run.Host.Step(240);
        Assert.False(run.Shown(Notice));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void TheWaitingNight_OffersABatteryForAVideo_PaidOnlyWhenWatchedToTheEnd(bool watchToEnd, int after)
    {
        var run = NightRun.BootThenNight(keys: new Dictionary<string, int> { [SaveKeys.Battery] = 2 });
        run.Host.Step(2);
        run.Click("AdClose");
        run.Host.Step(2);
        Assert.True(run.Shown(Offer));

        run.Click(Offer);
        run.Host.Step(2);
        Assert.False(run.Shown(Offer));
        if (watchToEnd) run.Host.Step(6 * 60);
        else run.Click("AdClose");
        run.Host.Step(2);

        Assert.Equal(after, run.Cc.batteryAmount);
        Assert.Equal(watchToEnd, run.Shown(Notice));

        // Once the night runs, nothing is offered.
        run.Host.Step(120);
        run.StartNight();
        run.Host.Step();
        Assert.False(run.Shown(Offer));
    }
}
