/*
 * Checks the course of a night in ControlCam, from set-up through the running clock to winning,
 * losing or running out of energy. The first step reads the save and leaves the game paused;
 * StartGame then starts time, and fixed steps advance timer until the night is won past 10000.
 * Tests often set timer, gameMode or the meter by hand after that start, because StartGame sets
 * its own values. StepWithoutTime runs the frame's update with timer held, which lets a test check
 * one exact count.
 */
namespace Ambermoor.Game.Tests.NightWatch;

public sealed class NightControllerTests
{
    /// <summary>
    /// Hardcore does not take up the saved progress: with 3 nights done, a normal game resumes at 3
    /// and a hardcore one begins at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, false)]
    [InlineData(1, 3, 0, true)]
    public void SetUp_ReadsTheSave_RecordsStartPositions_AndWaitsPaused(int mode, int nightsDone, int expectedGameMode, bool hardcore)
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.Battery, 4);
        f.Store.SetInt(SaveKeys.Mode, mode);
        f.Store.SetInt(SaveKeys.GameMode, nightsDone);

        f.Step();

        Assert.Equal(4, f.Cc.batteryAmount);
        Assert.Equal(hardcore, f.Cc.Hardcore);
        Assert.Equal(expectedGameMode, f.Cc.gameMode);
        Assert.Equal(0f, f.TimeScale);
        Assert.True(f.NextButton.ActiveSelf);
        Assert.Equal(NightFixture.Office, f.Cc.activCam);
        Assert.Equal(f.Knight.Transform.Position, f.Cc.enemyPos[0]);
        Assert.Equal(f.Ghost.Transform.Position, f.Cc.enemyPos[1]);
        Assert.Equal("4/5", f.BatteryText.Text);
    }

    /// <summary>
    /// A hardcore unit of 0 counts as not set, so the third case falls back to the normal unit. In
    /// the second case the switch on night 1 costs 0.5 × 0.02 = 0.01, from 0.5 to 0.49.
    /// </summary>
    [Theory]
    [InlineData(0, 0.02f, NightFixture.DeltaEnergy)]
    [InlineData(1, 0.02f, 0.02f)]
    [InlineData(1, 0f, NightFixture.DeltaEnergy)]
    public void SetUp_TakesTheHardcoreEnergyUnit_OnlyForAHardcoreNightThatHasOne(int mode, float hardcoreUnit, float expected)
    {
        var f = NightFixture.Create();
        // Must be set before the first step, because set-up picks the energy unit there.
        f.Cc.deltaEnergyHardcore = hardcoreUnit;
        f.Store.SetInt(SaveKeys.Mode, mode);
        f.Step();
        f.Cc.StartGame();
        // Set after StartGame, which fills the meter to 1.
        f.Energy.FillAmount = 0.5f;

        f.Cc.Cam(1);

        // A switch costs half a unit a night.
        Assert.Equal(0.5f - 0.5f * expected, f.Energy.FillAmount, 5);
    }

    [Fact]
    public void StartGame_OpensClosedDoors_HidesSpots_AndShowsTheOfficeAlone()
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.GameMode, 2);
        f.Step();
        // openDoorR and openDoorL are toggles, so on doors that stand open these two calls close
        // them.
        f.Cc.openDoorR();
        f.Cc.openDoorL();
        f.Spots[1].SetActive(true);
        f.Energy.FillAmount = 0.3f;
        f.Audio.Clear();

        f.Cc.StartGame();

        Assert.Equal(ClipNames.OpenDoor, f.DoorRight.CurrentClip);
        Assert.Equal(ClipNames.OpenDoor, f.DoorLeft.CurrentClip);
        Assert.False(f.Cc.closeR || f.Cc.closeL);
        Assert.Equal(0, f.Cc.countdoor);
        Assert.All(f.Spots, s => Assert.False(s.ActiveSelf));
        Assert.Equal(new[] { NightFixture.Office }, f.ShownViews());
        Assert.Equal(NightFixture.Office, f.Cc.activCam);
        Assert.Equal(1, f.Audio.Count(f.Speaker, NightFixture.SwitchClip));
        Assert.Equal(1f, f.Energy.FillAmount);
        Assert.Equal(1f, f.TimeScale);
        Assert.False(f.NextButton.ActiveSelf);
        // The save holds nights finished, not the night being played: with 2 finished, night 3
        // runs and the save still says 2 until it is won.
        Assert.Equal(3, f.Cc.gameMode);
        Assert.Equal(2, f.Store.GetInt(SaveKeys.GameMode));
    }

    [Fact]
    public void StartGame_InHardcore_NeverWritesProgress()
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.Mode, 1);
        f.Step();

        f.Cc.StartGame();

        Assert.Equal(1, f.Cc.gameMode);
        Assert.False(f.Store.HasKey(SaveKeys.GameMode));
    }

    [Fact]
    public void Night_IsWonByTheFixedStepAfter10000_InThatFramesUpdate()
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Cc.WinCheat();
        // An update with timer at exactly 10000 must not win yet; it takes one more fixed step.
        f.StepWithoutTime();
        Assert.False(f.NextButton.ActiveSelf);

        // Frames come more often than fixed steps, so a frame may pass without moving timer; the
        // loop waits for the one that does.
        while (f.Cc.timer == 10000)
        {
            Assert.False(f.NextButton.ActiveSelf);
            f.Step();
        }

        Assert.Equal(10001, f.Cc.timer);
        Assert.True(f.NextButton.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);
        Assert.Equal("8:00", f.ClockText.Text);
    }

    [Fact]
    public void WholeNight_Lasts10001FixedSteps()
    {
        var f = NightFixture.Create(tweak: n => n.KnightSpawner.cup = n.GhostSpawner.cup = int.MaxValue);
        f.StartNight();
        int start = f.Host.Frame;

        Assert.True(f.Host.RunUntil(() => f.NextButton.ActiveSelf, 13000));

        Assert.Equal(10001, f.Cc.timer);
        // The wait before StartGame adds no fixed time, so the clock divided by its step gives the
        // same 10001 as timer. Rounding takes care of the inexact division.
        Assert.Equal(10001, (int)Math.Round(f.Host.Runtime.Time.FixedTime / f.Host.Runtime.Time.FixedStep));
        // Six frames go by for every five fixed steps: 10001 × 6 / 5 is about 12001.
        Assert.Equal(12001, f.Host.Frame - start);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    public void WinningAnEarlyNight_LogsFromNightTwo_AndWaitsForTheNext(int night, int expectedLines)
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.GameMode, night - 1);
        f.StartNight();
        f.Cc.WinCheat();

        Assert.True(f.Host.RunUntil(() => f.NextButton.ActiveSelf, 10));
        // Five more seconds of frames show that the win is handled once: the log line does not
        // repeat and no win screen follows.
        f.Step(300);

        Assert.Equal(expectedLines, f.LogCount("ControlCam 10000"));
        Assert.False(f.WinScreen.ActiveSelf);
        Assert.Equal(0f, f.TimeScale);
    }

    [Fact]
    public void WinningAnEarlyNight_SendsEveryAnimatronicBackToItsSpawner()
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Release(f.Knight);
        f.Step();
        var start = f.Cc.enemyPos[0];
        // From here the test upsets each thing that the win has to restore: place, zone, name,
        // spawner and the two flags. The flags are static, so left set they would carry over into
        // the next night.
        f.Knight.Transform.Position = new System.Numerics.Vector3(2f, 0f, 1f);
        f.Knight.CurZone = 2;
        f.Knight.Object.Name = ObjectNames.Camera;
        f.KnightSpawner.Object.SetActive(false);
        Activebot.knight = true;
        bbool.ghost = true;

        f.Cc.WinCheat();
        Assert.True(f.Host.RunUntil(() => f.NextButton.ActiveSelf, 10));

        Assert.Equal(start, f.Knight.Transform.Position);
        Assert.Equal(0, f.Knight.CurZone);
        Assert.Equal(ObjectNames.Enemy, f.Knight.Object.Name);
        Assert.False(f.Knight.Object.ActiveSelf);
        Assert.False(f.Ghost.Object.ActiveSelf);
        Assert.True(f.KnightSpawner.Object.ActiveSelf);
        Assert.True(f.GhostSpawner.Object.ActiveSelf);
        Assert.False(Activebot.knight);
        Assert.False(bbool.ghost);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WinningTheLastNight_ShowsWin_AndClearsProgressOnlyInNormalMode(bool hardcore)
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.Mode, hardcore ? 1 : 0);
        f.Step();
        // StartGame raises this 4 to 5, the last night; winning night 4 itself just waits for the
        // next one.
        f.Cc.gameMode = 4;
        f.Cc.StartGame();
        f.Cc.WinCheat();

        Assert.True(f.Host.RunUntil(() => f.WinScreen.ActiveSelf, 10));

        Assert.Equal(0f, f.TimeScale);
        Assert.False(f.NextButton.ActiveSelf);
        // The default of -1 tells a stored 0 apart from a missing key.
        if (hardcore) Assert.False(f.Store.HasKey(SaveKeys.GameMode));
        else Assert.Equal(0, f.Store.GetInt(SaveKeys.GameMode, -1));
    }

    /// <summary>
    /// In the attack state timer measures the attack: at 200 the game still runs, at 201 the lose
    /// screen shows and time stops.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    public void AttackState_ShowsLoseOnlyAfter200Steps(int timer, bool lost)
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Cc.gameMode = ControlCam.AttackState;
        f.Cc.timer = timer;
        // The office view would normally turn this button back on, so finding it still off proves
        // that the update skipped the buttons.
        f.DoorRightButton.SetActive(false);

        f.StepWithoutTime();

        Assert.Equal(timer, f.Cc.timer);
        Assert.Equal(lost, f.LoseScreen.ActiveSelf);
        Assert.Equal(lost ? 0f : 1f, f.TimeScale);
        Assert.False(f.DoorRightButton.ActiveSelf); // door buttons are left alone in the attack state
    }

    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(21, "0:01")]
    [InlineData(1249, "0:59")]
    [InlineData(1250, "1:00")]
    [InlineData(4625, "3:42")]
    [InlineData(10000, "8:00")]
    public void ClockText_ShowsHoursAndTwoDigitMinutes(int timer, string expected)
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Cc.timer = timer;

        // Timer must not move here, or 1249 could become 1250 and show 1:00 in place of 0:59.
        f.StepWithoutTime();

        Assert.Equal(expected, f.ClockText.Text);
    }

    [Fact]
    public void ClockFormula_MatchesWholeMinutesOverTheWholeNight()
    {
        for (int t = 0; t <= 10001; t++)
        {
            // An hour is 1250 steps, and whole-number division drops part minutes. For 4625 that
            // gives 3 hours and 875 steps over, and 875 × 60 / 1250 = 42, so 3:42.
            int h = t / 1250, m = t % 1250 * 60 / 1250;
            Assert.Equal($"{h}:{m:00}", NightClock.Format(t));
        }
    }

    [Fact]
    public void WhilePaused_TheBatteryTextIsRefreshedButNotTheClock()
    {
        var f = NightFixture.Create();
        f.Step();
        f.Cc.batteryAmount = 3;
        f.Cc.timer = 5000;

        f.Step();

        Assert.Equal("3/5", f.BatteryText.Text);
        Assert.Equal("", f.ClockText.Text);
    }

    /// <summary>
    /// The losses fit gameMode × (0.01 for each lit spot + 0.015 for each closed door), with 0.005
    /// and 0.01 in hardcore. Two spots and one door on night 3 cost 3 × (0.02 + 0.015) = 0.105, and
    /// gameMode 0 costs nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 3, 0f)]
    [InlineData(false, 1, 0, 2, 0.02f)]
    [InlineData(true, 1, 0, 2, 0.01f)]
    [InlineData(false, 0, 2, 1, 0.03f)]
    [InlineData(true, 0, 2, 1, 0.02f)]
    [InlineData(false, 2, 1, 3, 0.105f)]
    [InlineData(false, 2, 2, 0, 0f)]
    public void DrainTick_ChargesLitSpotsAndClosedDoors(bool hardcore, int lights, int doors, int gameMode, float loss)
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.Mode, hardcore ? 1 : 0);
        f.StartNight();
        f.Cc.gameMode = gameMode;
        for (int i = 0; i < lights; i++) f.Spots[i].SetActive(true);
        if (doors > 0) f.Cc.openDoorR();
        if (doors > 1) f.Cc.openDoorL();

        f.StepThroughTick(100);

        Assert.Equal(lights, f.Cc.countlight);
        Assert.Equal(1f - loss, f.Energy.FillAmount, 5);
    }

    /// <summary>
    /// A spot counts as lit when its object is active and its Light is enabled too; here the second
    /// spot meets just the first condition.
    /// </summary>
    [Fact]
    public void LitSpotCount_SkipsSpotsWhoseLightIsSwitchedOff()
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Spots[0].SetActive(true);
        f.Spots[1].SetActive(true);
        f.Spots[1].GetComponent<Light>()!.Enabled = false;

        f.Step();

        Assert.Equal(1, f.Cc.countlight);
    }

    /// <summary>
    /// The night ends at exactly 0; any charge above that, however small, keeps it going.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.0001f, false)]
    public void EmptyEnergy_StopsTimeAndShowsTheJumpscareViewAlone(float energy, bool over)
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Energy.FillAmount = energy;

        f.Step();

        Assert.Equal(over ? 0f : 1f, f.TimeScale);
        Assert.Equal(new[] { over ? NightFixture.Jumpscare : NightFixture.Office }, f.ShownViews());
    }

    [Fact]
    public void DoorButtons_AreShownOnlyInTheOfficeView()
    {
        var f = NightFixture.Create();
        f.StartNight();
        f.Step();
        Assert.True(f.DoorRightButton.ActiveSelf && f.DoorLeftButton.ActiveSelf);

        f.Cc.Cam(0);
        // The buttons follow the view in the frame's update, not in Cam itself, so a step is
        // needed before the check.
        f.Step();

        Assert.False(f.DoorRightButton.ActiveSelf || f.DoorLeftButton.ActiveSelf);
    }
}
