using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>Getting to 8:00 in the real scene: the next night waits with the performers reset, and night five ends the week.</summary>
public sealed class NightWinTests
{
    /// <summary>Jumps the night to 8:00 and runs until the night is over (the game paused).</summary>
    private static void FinishNight(NightRun run)
    {
        run.Cc.WinCheat();
        Assert.True(run.PlayUntil(() => run.Runtime.Time.Scale == 0f, 10), "the night did not end at 8:00");
        run.Host.Step();
    }

    [Fact]
    public void SurvivingNightOne_PutsThePerformersBack_RearmsTheSpawners_AndOffersNightTwo()
    {
        var run = new NightRun(seed: 4).OpenNight();
        var starts = run.Performers.Select(p => p.Transform.Position).ToArray();
        run.StartNight();
        // Everyone let out at once, as their spawners would on a later night, and given time to move, short of the half-night rush.
        foreach (var spawner in run.Spawners)
        {
            spawner.bot!.SetActive(true);
            spawner.Object.SetActive(false);
        }
        bool AllAway() => run.Performers.Select((p, i) => p.Object.ActiveSelf && Vector3.Distance(p.Transform.Position, starts[i]) > 1f).All(x => x);
        Assert.True(run.PlayUntil(() => AllAway() && run.Performers.Any(p => p.CurZone > 0), 5000),
            "not every performer was out and away from its start");

        FinishNight(run);

        Assert.Equal(1, run.Cc.gameMode);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.GameMode, -1)); // written as night 1 started, before it counted
        for (int i = 0; i < run.Performers.Count; i++)
        {
            var p = run.Performers[i];
            Assert.False(p.Object.ActiveSelf, $"{p.Model} is still out");
            Assert.Equal(0, p.CurZone);
            Assert.Equal(0, p.countWp);
            Assert.True(Vector3.Distance(starts[i], p.Transform.Position) < 0.01f, $"{p.Model} is not back at its start");
        }
        Assert.All(run.Spawners, s => Assert.True(s.Object.ActiveSelf));
        Assert.False(Activebot.knight || Activebot.ghost || Activebot.bear || Activebot.corpse);
        run.WaitOutTheSurvivedCard();
        Assert.True(run.Shown(NightButtons.Start));
        Assert.Equal("START NIGHT 2", run.StartLabel);
        Assert.False(run.Shown("Win Screen"));

        // The spawners let the performers out again in the next night, the first within a minute of it.
        run.StartNight();
        Assert.Equal(2, run.Cc.gameMode);
        Assert.True(run.PlayUntil(() => run.Performers.Any(p => p.Object.ActiveSelf), 4000), "night 2 let nobody out");
        Assert.All(run.Performers.Select((p, i) => (p, i)).Where(x => x.p.Object.ActiveSelf), x => Assert.False(run.Spawners[x.i].Object.ActiveSelf));
    }

    [Fact]
    public void WinningNightFive_ShowsTheWinScreen_AndStartsTheWeekOverInNormalMode()
    {
        var run = new NightRun(seed: 6, new Dictionary<string, int> { [SaveKeys.GameMode] = 4 }).OpenNight();
        Assert.Equal("START NIGHT 5", run.StartLabel);
        run.StartNight();
        Assert.Equal(4, run.Store.GetInt(SaveKeys.GameMode));
        run.Host.Step(600);

        FinishNight(run);

        Assert.True(run.Shown("Win Screen"));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.GameMode, -1));
        Assert.False(run.Shown(NightButtons.Start));
        Assert.False(run.Shown("Lose Screen"));
        Assert.NotNull(run.Runtime.Ui.FindButton(NightButtons.Restart));
        Assert.NotNull(run.Runtime.Ui.FindButton(NightButtons.Menu));
    }

    [Fact]
    public void HardcoreWeek_RunsNightsOneToFive_AndNeverTouchesTheSavedNight()
    {
        var run = new NightRun(seed: 7, new Dictionary<string, int> { [SaveKeys.Mode] = 1, [SaveKeys.GameMode] = 3 }).OpenNight();
        for (int night = 1; night <= 5; night++)
        {
            Assert.Equal($"START NIGHT {night}", run.StartLabel);
            run.StartNight();
            Assert.Equal(night, run.Cc.gameMode);
            run.Host.Step(200);
            FinishNight(run);
            if (night < 5) run.WaitOutTheSurvivedCard();
        }

        Assert.True(run.Shown("Win Screen"));
        Assert.Equal(3, run.Store.GetInt(SaveKeys.GameMode));
    }
}
