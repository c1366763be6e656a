namespace Ambermoor.Game.Tests.Autoplay;

public sealed class AutoPlayerTests
{
    [Fact]
    public void AnIdleGuard_PressesStartAndLosesNightOne()
    {
        var nights = new NightTrial("idle", Seed: 1, Night: 1, Hardcore: false).Play();

        var night = Assert.Single(nights);
        Assert.False(night.Won);
        Assert.NotNull(night.Cause);
        Assert.NotEqual(LossCause.Energy, night.Cause);
        Assert.InRange(night.Hour, 0.5f, 7.99f);
    }

    [Fact]
    public void AnEmptyMeter_IsALossToEnergyAtTheHourItHappened()
    {
        var run = new NightRun().OpenNight();
        var player = new AutoPlayer(() => new IdleGuard(), keepPlaying: false);
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale > 0f, 200, r => player.BeforeFrame(r.Runtime)));
        run.Host.Step(1560); // 1,300 fixed steps of 0.02 s: just past 1:00
        run.Cc.energy!.FillAmount = 0f;

        run.PlayUntil(() => player.Finished, 10, r => player.BeforeFrame(r.Runtime));

        var night = Assert.Single(player.Nights);
        Assert.Equal((false, LossCause.Energy), (night.Won, night.Cause));
        Assert.InRange(night.Hour, 1f, 1.1f);
    }

    [Fact]
    public void TheGuardOnlyPressesWhatTheScreenOffers()
    {
        var run = new NightRun().OpenNight();
        var desk = new GuardDesk(run.Runtime, run.Cc);

        // A name the scene does not have is a slip in the guard's code, not a button out of reach.
        Assert.Throws<InvalidOperationException>(() => desk.Press("No Such Button"));
        run.StartNight();
        run.Host.Step();
        desk.Watch(2);
        run.Host.Step();
        // On a camera the door buttons are hidden: pressing one does nothing.
        Assert.False(desk.Press(NightButtons.LeftDoor));
        Assert.Equal(2, desk.View);
    }
}
