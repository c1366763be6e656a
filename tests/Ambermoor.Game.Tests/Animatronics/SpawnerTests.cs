/*
 * Checks when a spawner swaps itself for its animatronic. Waiting leaves the night paused after
 * one frame and sets the timer, night and threshold; stepping 50 more frames brings on the check.
 * That check multiplies timer, night and a random roll from 1 to 9, and releases the knight if the
 * product is greater than cup.
 */
namespace Ambermoor.Game.Tests.Animatronics;

public sealed class SpawnerTests
{
    /// <summary>The night waiting paused after set-up, with the timer and night the spawner will multiply.</summary>
    private static NightFixture Waiting(int timer, int gameMode, int cup)
    {
        var f = NightFixture.Create(tweak: n => n.KnightSpawner.cup = cup);
        f.Step();
        f.Cc.timer = timer;
        f.Cc.gameMode = gameMode;
        return f;
    }

    /// <summary>
    /// The rows hold for any roll. A timer of 0 gives 0, which passes -1 but not 0. With 100 and
    /// night 2 the product runs from 200 to 1800: the lowest still passes 199, and the highest only
    /// equals 1800, which is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false)]
    [InlineData(0, 1, -1, true)]
    [InlineData(100, 2, 199, true)]
    [InlineData(100, 2, 1800, false)]
    public void Check_ReleasesOncePastTheThreshold(int timer, int gameMode, int cup, bool released)
    {
        var f = Waiting(timer, gameMode, cup);

        f.Step(50); // the 51st frame since the spawner was shown

        Assert.Equal(released, f.Knight.Object.ActiveSelf);
        Assert.Equal(!released, f.KnightSpawner.Object.ActiveSelf);
    }

    [Fact]
    public void Check_ComesEvery51Frames_AlsoWhilePaused()
    {
        var f = Waiting(timer: 0, gameMode: 1, cup: -1);

        f.Step(49);
        Assert.False(f.Knight.Object.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);
        f.Step();

        Assert.True(f.Knight.Object.ActiveSelf);
    }

    [Fact]
    public void Release_ResetsTheSpawnersCounters()
    {
        var f = Waiting(timer: 100, gameMode: 2, cup: 199);

        f.Step(50);

        Assert.False(f.KnightSpawner.Object.ActiveSelf);
        Assert.Equal(0, f.KnightSpawner.timerC);
        Assert.Equal(0, f.KnightSpawner.debugg);
    }

    [Fact]
    public void Check_RecordsTheProductOfTimerNightAndRoll()
    {
        // The highest possible threshold keeps the spawner waiting, so debugg is not reset by a
        // release. It then holds 100 * 3 * roll, a multiple of 300.
        var f = Waiting(timer: 100, gameMode: 3, cup: int.MaxValue);

        f.Step(50);

        Assert.Equal(0, f.KnightSpawner.debugg % 300);
        Assert.InRange(f.KnightSpawner.debugg / 300, 1, 9);
    }

    [Fact]
    public void Hiding_AWaitingSpawner_RestartsItsCount()
    {
        var f = Waiting(timer: 0, gameMode: 1, cup: -1);
        f.Step(30);

        f.KnightSpawner.Object.SetActive(false);
        Assert.Equal(0, f.KnightSpawner.timerC);
        f.KnightSpawner.Object.SetActive(true);
        // Had the first 30 frames still counted, the check would have come within these 50. The
        // release on the 51st shows a full new count.
        f.Step(50);
        Assert.False(f.Knight.Object.ActiveSelf);
        f.Step();

        Assert.True(f.Knight.Object.ActiveSelf);
    }

    [Fact]
    public void HighThreshold_KeepsTheAnimatronicOutAllNight()
    {
        // The product for timer 10000, night 1 and the highest roll, 9. Since a release needs more
        // than the threshold, reaching it exactly still keeps the knight in.
        var f = NightFixture.Create(tweak: n => n.KnightSpawner.cup = 10000 * 1 * 9);
        f.StartNight();

        Assert.True(f.Host.RunUntil(() => f.NextButton.ActiveSelf, 13000));

        Assert.True(f.KnightSpawner.Object.ActiveSelf);
        Assert.False(f.Knight.Object.ActiveSelf);
    }
}
