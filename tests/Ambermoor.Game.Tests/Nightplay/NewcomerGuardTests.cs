/*
 * Plays the real night scene with a NewcomerGuard and checks its camera tour, its use of the doors
 * and its battery by reading the night controller back. StartedWithoutPerformers gives each test a
 * night already under way, and PlayUntil then asks the guard for its move before it steps each
 * frame. The wanderer stays in the scene, so the door test can place it by hand.
 */
using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The newcomer's habits in the real night: the tour of every camera, and a door shut on what stands at it.</summary>
public sealed class NewcomerGuardTests
{
    /// <summary>
    /// The guard presses start itself, so the spawners are switched off only once the timer shows
    /// the night running.
    /// </summary>
    private static (NightRun Run, Action<NightRun> Guard) StartedWithoutPerformers(GuardPolicy guard)
    {
        var run = new NightRun().OpenNight();
        var player = NightRun.AtTheDesk(guard);
        Assert.True(run.PlayUntil(() => run.Cc.timer > 0, 200, player), "the guard never started the night");
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        return (run, player);
    }

    [Fact]
    public void ItToursTheSevenCamerasInOrder_ASwitchEveryOneAndAHalfSeconds()
    {
        var (run, guard) = StartedWithoutPerformers(new NewcomerGuard());
        // Holds the opening view first, so ten entries mean nine switches.
        var switches = new List<(int View, int Frame)> { (run.Cc.activCam, run.Frame) };

        run.PlayUntil(() => switches.Count > 9, 60 * 40, r =>
        {
            guard(r);
            if (r.Cc.activCam != switches[^1].View) switches.Add((r.Cc.activCam, r.Frame));
        });

        int office = run.Cc.OfficeView;
        Assert.Equal(new[] { office, 0, 1, 2, 3, 4, 5, 6, office, 0 }, switches.Select(s => s.View));
        // Entries 1 to 7 are the cameras, each paired with the entry after it, so the last camera
        // is timed by the return to the office. A gap of 90 frames gives 1.5 s.
        var onCamera = switches.Skip(1).Take(7).Zip(switches.Skip(2), (a, b) => (b.Frame - a.Frame) / 60f);
        Assert.All(onCamera, seconds => Assert.InRange(seconds, 1.4f, 1.6f));
    }

    [Fact]
    public void ADoorIsShutOnWhatStandsInIt_AndOpenedOnceItsHallLookedClear()
    {
        var (run, guard) = StartedWithoutPerformers(new NewcomerGuard());
        var wanderer = Scenes.FindOfType<Enemy>()!;
        wanderer.speedMove = 0f;
        wanderer.Transform.Position = new Vector3(2.5f, 1.0f, -24.2f);

        Assert.True(run.PlayUntil(() => run.Cc.closeL, 120, guard), "the left door was never shut on the wanderer in its doorway");
        // Still by the door, it shows on the west hall's camera every tour: the door stays shut.
        Assert.False(run.PlayUntil(() => !run.Cc.closeL, 60 * 20, guard), "the door was opened on the wanderer");

        // The guard has to look at the hall again before it opens up; 20 s leaves room for a full
        // tour of about 10.5 s.
        wanderer.Transform.Position = new Vector3(3f, 1.0f, -13f);
        Assert.True(run.PlayUntil(() => !run.Cc.closeL, 60 * 20, guard), "the door stayed shut with the hall clear");
    }

    [Fact]
    public void ItPutsInABatteryWhenTheMeterRunsLow()
    {
        var (run, guard) = StartedWithoutPerformers(new NewcomerGuard());
        run.Cc.batteryAmount = 1;
        run.Cc.energy!.FillAmount = 0.1f;

        Assert.True(run.PlayUntil(() => run.Cc.batteryAmount == 0, 30, guard), "no battery went in");
        Assert.True(run.Energy > 0.15f);
    }
}
