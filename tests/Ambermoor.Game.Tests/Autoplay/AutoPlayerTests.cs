using System.Numerics;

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
    public static TheoryData<string> Causes => new() { "Hare", "Foxy", "Bear", "Chiken", "Wanderer", "Energy" };

    /// <summary>
    /// A lost night is put down to what the night recorded where it was lost, not to what the
    /// screen shows: the wanderer strikes in front of the first camera with the meter still up, and
    /// a performer that walks in with the meter nearly empty is still the one that got in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Causes))]
    public void ALostNight_IsPutDownToWhatEndedIt(string cause)
    {
        var run = new NightRun(seed: 3).OpenNight();
        var player = new AutoPlayer(() => new IdleGuard(), keepPlaying: false);
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale > 0f, 200, r => player.BeforeFrame(r.Runtime)));
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        var wanderer = Scenes.FindOfType<Enemy>()!;
        run.Host.Step(1560); // just past 1:00
        run.Cc.energy!.FillAmount = 0.01f;
        if (cause == "Energy") run.Cc.energy.FillAmount = 0f;
        else if (cause == "Wanderer")
        {
            // On a far camera: watched from the desk, it would hold still in the doorway.
            run.Cc.Cam(CameraViews.Theatre);
            var start = new Vector3(-2.5f, 1.0f, -22.5f);
            wanderer.Transform.Position = start;
            wanderer.Transform.LookAt(start - Vector3.UnitZ);
            wanderer.distanceP = Vector3.Distance(start, run.Cc.cam[0].Transform.Position);
        }
        else
        {
            wanderer.Object.SetActive(false);
            var performer = run.Performer(Enum.Parse<BotModel>(cause));
            performer.Object.SetActive(true);
            performer.Transform.Position = new Vector3(2.5f, BuildingBuilder.WalkHeight, -27f);
        }

        Assert.True(run.PlayUntil(() => player.Finished, 600, r => player.BeforeFrame(r.Runtime)), "the night was never decided");

        var night = Assert.Single(player.Nights);
        Assert.Equal((false, Enum.Parse<LossCause>(cause)), (night.Won, night.Cause));
        Assert.InRange(night.Hour, 1f, 1.2f);
    }
}
