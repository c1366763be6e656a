using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The careful guard's rules in the real night, and the scene's values leaving it something in hand on the first night.</summary>
public sealed class CarefulGuardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ACarefulGuard_SurvivesNightOne_WithPowerToSpare(int seed)
    {
        var run = new NightRun(seed).OpenNight();
        var guard = NightRun.AtTheDesk(new CarefulGuard());

        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f && run.Cc.timer > 0, 12_100, guard), "night 1 never ended");
        run.Host.Step();

        Assert.False(run.Lost, "the careful guard lost night 1");
        run.WaitOutTheSurvivedCard();
        Assert.Equal("START NIGHT 2", run.StartLabel);
        // It looks down the halls only while the meter stays above a line ending at a quarter at 8:00.
        Assert.True(run.Energy > 0.2f, $"only {run.Energy:P0} power left");
    }

    /// <summary>The night running with the guard at the desk and no performer let out.</summary>
    private static (NightRun Run, Action<NightRun> Guard) StartedWithoutPerformers()
    {
        var run = new NightRun().OpenNight();
        var guard = NightRun.AtTheDesk(new CarefulGuard());
        Assert.True(run.PlayUntil(() => run.Cc.timer > 0, 200, guard), "the guard never started the night");
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        return (run, guard);
    }

    private static Enemy StandingWanderer(float z)
    {
        var wanderer = Scenes.FindOfType<Enemy>()!;
        wanderer.speedMove = 0f;
        wanderer.Transform.Position = new Vector3(-3f, 1.0f, z);
        return wanderer;
    }

    [Theory]
    // Lanes through each doorway, by either jamb and down the middle: from the desk it comes into
    // sight in the doorway and holds still there while the guard looks, at any night's pace.
    [InlineData(2.8f, 1)]
    [InlineData(2.8f, 5)]
    [InlineData(2.5f, 5)]
    [InlineData(2.2f, 5)]
    [InlineData(-2.8f, 5)]
    [InlineData(-2.5f, 5)]
    [InlineData(-2.2f, 5)]
    public void AWandererRunningDownAHall_NeverGetsPastAGuardWatchingFromTheDesk(float lane, int night)
    {
        var run = new NightRun().OpenNight();
        // A guard who keeps the whole meter back, with the meter below full, never looks down the
        // halls: once back at the desk it only watches the doorways.
        var guard = NightRun.AtTheDesk(new CarefulGuard { Reserve = 1f });
        Assert.True(run.PlayUntil(() => run.Cc.timer > 0, 200, guard), "the guard never started the night");
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        run.Cc.energy!.FillAmount = 0.9f;
        Assert.True(run.PlayUntil(() => run.Cc.activCam == run.Cc.OfficeView, 200, guard), "the guard never came back to the desk");
        run.Cc.gameMode = night;
        var wanderer = Scenes.FindOfType<Enemy>()!;
        // From the hall's far end straight at the office, unseen until the desk's view through the doorway shows it.
        var start = new Vector3(lane, 1.0f, -13f);
        wanderer.Transform.Position = start;
        wanderer.Transform.LookAt(start - Vector3.UnitZ);
        wanderer.distanceP = Vector3.Distance(start, run.Cc.cam[0].Transform.Position);

        bool cameNear = run.PlayUntil(() => wanderer.gOver || wanderer.Transform.Position.Z < -21.5f, 600, guard);
        run.PlayUntil(() => wanderer.gOver, 600, guard);

        Assert.True(cameNear, "it never came down the hall");
        Assert.False(wanderer.gOver, $"it got in at night {night}");
    }

    [Theory]
    [InlineData(-23f, true)]    // by the door, in the stretch the office light reaches
    [InlineData(-20f, false)]   // in the near half of the hall, where a performer would keep the door shut
    public void ADoorShutOnTheWanderer_StaysShutOnlyWhileTheHallCameraShowsItByTheDoor(float z, bool staysShut)
    {
        var (run, guard) = StartedWithoutPerformers();
        StandingWanderer(z);
        run.Click(NightButtons.RightDoor);

        bool opened = run.PlayUntil(() => !run.Cc.closeR, 900, guard);

        Assert.Equal(staysShut, !opened);
    }

    [Fact]
    public void ALightTheGuardDidNotPutOn_IsPutOut()
    {
        var (run, guard) = StartedWithoutPerformers();
        var officeSpot = run.Cc.spot[run.Cc.OfficeView]!;
        run.Click(NightButtons.Light);
        Assert.True(officeSpot.ActiveSelf);

        run.PlayUntil(() => !officeSpot.ActiveSelf, 2 * AutoPlayer.DecisionGap, guard);

        Assert.False(officeSpot.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.6f, false)]
    public void TheHallsAreLookedDown_OnlyWhileTheMeterIsAboveItsLineForTheHour(float power, bool looks)
    {
        var (run, guard) = StartedWithoutPerformers();
        run.Cc.energy!.FillAmount = power;

        bool looked = run.PlayUntil(() => run.Cc.activCam != run.Cc.OfficeView, 600, guard);

        Assert.Equal(looks, looked);
    }
}
