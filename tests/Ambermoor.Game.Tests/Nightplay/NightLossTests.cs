/*
 * Plays nights that must be lost and checks who caused the loss, which head the jumpscare shows
 * and that the lose screen follows. RunToJumpscare carries each test up to the scare and reports
 * the performer that vanished as it came on, or null when the meter ran out. AssertOnlyHeadShown
 * then compares the screamer's heads with the one HeadOf gives for that performer, or with the
 * bear's for an empty meter.
 */
namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>Losing a whole night in the real scene: a performer in the office, or an empty meter.</summary>
public sealed class NightLossTests
{
    /// <summary>
    /// A frame limit for a full night, about 202 s at 60 frames a second.
    /// </summary>
    private const int WholeNight = 12_100;

    /// <summary>
    /// Any model other than the hare, the fox and the bear falls through to the chicken's head.
    /// </summary>
    private static SceneObject? HeadOf(screamer s, BotModel model) => model switch
    {
        BotModel.Hare => s.HareHead,
        BotModel.Foxy => s.FoxyHead,
        BotModel.Bear => s.BearHead,
        _ => s.ChickenHead,
    };

    /// <summary>Plays until the jumpscare view comes on, then one frame more; returns the frame it came on and the performer that vanished then.</summary>
    private static (int Frame, botcontroller? Entrant) RunToJumpscare(NightRun run, int maxFrames, Action<NightRun>? player = null)
    {
        var jumpscare = run.Cc.cam[run.Cc.JumpscareView];
        var wasOut = new HashSet<botcontroller>();
        botcontroller? entrant = null;
        // PlayUntil tests the condition, then calls back, then steps. The last set noted is
        // therefore the cast as it stood just before the frame that brought the jumpscare on.
        bool reached = run.PlayUntil(() => jumpscare.ActiveSelf, maxFrames, r =>
        {
            player?.Invoke(r);
            // Cleared each time, or a performer that had gone in much earlier could be taken for
            // the entrant.
            wasOut.Clear();
            foreach (var p in r.Performers) if (p.Object.ActiveSelf) wasOut.Add(p);
        });
        Assert.True(reached, "the jumpscare never came");
        // Out a frame ago and gone now marks the one that got in; with nobody gone this is null,
        // which the meter tests rely on.
        entrant = wasOut.FirstOrDefault(p => !p.Object.ActiveSelf);
        int frame = run.Frame;
        // The view's own set-up (which puts the head on) runs before the next frame's updates.
        run.Host.Step();
        return (frame, entrant);
    }

    private static void AssertOnlyHeadShown(screamer s, SceneObject? expected)
    {
        Assert.NotNull(expected);
        Assert.Same(expected, s.ActiveHead);
        foreach (var head in new[] { s.HareHead, s.FoxyHead, s.BearHead, s.ChickenHead })
            Assert.Equal(head == expected, head!.ActiveSelf);
    }

    /// <summary>
    /// The second number is the count of nights already done, so 4 plays night five.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(2, 4)]
    public void IdleGuard_LosesToAPerformerInTheOffice_WithThatPerformersHead_AndTheLoseScreenSoonAfter(int seed, int nightsDone)
    {
        var run = new NightRun(seed, new Dictionary<string, int> { [SaveKeys.GameMode] = nightsDone }).OpenNight();
        run.StartNight();
        // The wanderer, which takes some idle nights first, has its own tests.
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);

        var (scareFrame, entrant) = RunToJumpscare(run, WholeNight);

        Assert.NotNull(entrant);
        Assert.True(run.Energy > 0f, "the night should be lost to a performer, not to the meter");
        Assert.InRange(entrant!.Transform.Position.Z, -26.5f, -24f); // at the office doorways
        AssertOnlyHeadShown(run.Scare, HeadOf(run.Scare, entrant.Model));
        Assert.Equal(GameManager.GameState.Lose, run.State);
        Assert.False(run.Shown("Plan"));
        Assert.True(run.PlayUntil(() => run.Shown("Lose Screen"), 200), "no lose screen within 200 frames");
        Assert.InRange(run.Frame - scareFrame, 0, 200);
        // Game time stands still here, yet PlayUntil counts host frames, so the wait for the
        // buttons below still moves on.
        Assert.Equal(0f, run.Runtime.Time.Scale);
        // Its buttons come once the head has been seen.
        Assert.True(run.PlayUntil(() => run.Runtime.Ui.FindButton(NightButtons.Restart) is not null, 200), "no way on from the lose screen");
        Assert.NotNull(run.Runtime.Ui.FindButton(NightButtons.Menu));
    }

    [Fact]
    public void EmptyMeter_ShowsTheBearsHead_AndTheLoseScreen()
    {
        var run = new NightRun(seed: 5).OpenNight();
        run.StartNight();
        run.Host.Step(300);
        run.Cc.EnergyCheat(-100);

        // The meter is already empty, so the scare must come within 5 frames.
        var (scareFrame, entrant) = RunToJumpscare(run, 5);

        Assert.Null(entrant);
        AssertOnlyHeadShown(run.Scare, run.Scare.BearHead);
        Assert.Equal(GameManager.GameState.Lose, run.State);
        Assert.True(run.PlayUntil(() => run.Shown("Lose Screen"), 200), "no lose screen within 200 frames");
        Assert.InRange(run.Frame - scareFrame, 0, 200);
    }

    [Fact]
    public void BothDoorsShutAndTheLightOn_DrainTheMeterOnNightFive_AndTheBearComesForTheGuard()
    {
        // Four nights done makes this night five.
        var run = new NightRun(seed: 2, new Dictionary<string, int> { [SaveKeys.GameMode] = 4 }).OpenNight();
        run.StartNight();
        run.Click(NightButtons.LeftDoor);
        run.Click(NightButtons.RightDoor);
        run.Click(NightButtons.Light);

        var (_, entrant) = RunToJumpscare(run, WholeNight);

        Assert.Null(entrant);
        Assert.True(run.Energy <= 0f);
        // A timer still short of the night's length shows that the drain ended the night, not the
        // clock.
        Assert.True(run.Cc.timer < ControlCam.NightLength, "the meter should give out before 8:00");
        AssertOnlyHeadShown(run.Scare, run.Scare.BearHead);
        Assert.True(run.PlayUntil(() => run.Shown("Lose Screen"), 200), "no lose screen within 200 frames");
    }
}
