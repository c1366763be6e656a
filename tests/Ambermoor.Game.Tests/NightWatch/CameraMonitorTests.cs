/*
 * Checks what ControlCam.Cam does when the player switches views: which view shows, which monitor
 * counts the look, what the switch costs and what the speaker plays. Each test starts a night
 * through Running, acts on ControlCam or a monitor, and reads the outcome from the fixture's
 * views, monitors, meter and audio log. Time moves only when a test steps the fixture, so the
 * noise window and the delayed breath are measured in game seconds. The last tests cover the bot
 * figures that a monitor turns on inside its view.
 */
using System.Globalization;

namespace Ambermoor.Game.Tests.NightWatch;

public sealed class CameraMonitorTests
{
    /// <summary>
    /// StartNight raises the saved count by one, so night - 1 is stored to land on the wanted
    /// night. The audio log is cleared last because starting a night plays the switch clip itself,
    /// which would upset the counts in the tests.
    /// </summary>
    private static NightFixture Running(int night = 1)
    {
        var f = NightFixture.Create();
        f.Store.SetInt(SaveKeys.GameMode, night - 1);
        f.StartNight();
        f.Audio.Clear();
        return f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cam_DoesNothing_WithNoEnergyOrDuringAnAttack(bool noEnergy)
    {
        var f = Running();
        if (noEnergy) f.Energy.FillAmount = 0f;
        else f.Cc.gameMode = ControlCam.AttackState;
        // Read after the case is set up, so that the final comparison holds for the empty meter
        // and the full one alike.
        float before = f.Energy.FillAmount;

        f.Cc.Cam(1);

        Assert.Equal(new[] { NightFixture.Office }, f.ShownViews());
        Assert.Equal(NightFixture.Office, f.Cc.activCam);
        Assert.Equal(before, f.Energy.FillAmount);
        Assert.Equal(0, f.Monitors[1]!.Looks);
        Assert.Equal(0, f.Audio.Any);
    }

    [Fact]
    public void Cam_ShowsTheChosenViewAlone_CountsALook_AndCostsEnergy()
    {
        var f = Running(night: 2);

        f.Cc.Cam(1);

        Assert.Equal(new[] { 1 }, f.ShownViews());
        Assert.Equal(1, f.Cc.activCam);
        Assert.Same(f.Monitors[1], f.Cc.ActiveCamera);
        Assert.Equal(1, f.Monitors[1]!.Looks);
        // A switch costs half an energy unit times the night number: on night 2 that is 2 × 0.5 =
        // 1 whole unit off the full meter.
        Assert.Equal(1f - 2 * NightFixture.DeltaEnergy * 0.5f, f.Energy.FillAmount, 6);
        Assert.Equal(1, f.Audio.Count(f.Speaker, NightFixture.SwitchClip));
        Assert.Same(NightFixture.AmbientClip, f.Speaker.Clip);
        Assert.True(f.Speaker.IsPlaying);
    }

    [Fact]
    public void Cam_OnTheViewAlreadyShown_StillCountsPlaysAndCosts()
    {
        var f = Running();
        f.Cc.Cam(2);
        float afterFirst = f.Energy.FillAmount;

        f.Cc.Cam(2);

        Assert.Equal(2, f.Monitors[2]!.Looks);
        Assert.Equal(2, f.Audio.Count(f.Speaker, NightFixture.SwitchClip));
        Assert.Equal(2, f.Audio.Count(f.Speaker, NightFixture.AmbientClip));
        Assert.True(f.Energy.FillAmount < afterFirst);
    }

    /// <summary>
    /// The window is open while the noise began less than ten seconds ago: at exactly 10 the view
    /// is clear, at 9.99 it is still noisy.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(9.99f, true)]
    public void NoiseWindow_LastsLessThanTenSeconds(float secondsAgo, bool noisy)
    {
        var f = Running();
        // Twelve seconds go by first, so that a start ten seconds back is still a time after zero.
        f.StepSeconds(12f);
        f.Cc._cameraNoisedStarts[2] = f.GameTime - secondsAgo;

        f.Cc.Cam(2);

        Assert.Equal(noisy, f.WhiteNoise.ActiveSelf);
        Assert.Same(noisy ? NightFixture.NoiseClip : NightFixture.AmbientClip, f.Speaker.Clip);
        Assert.True(f.Speaker.IsPlaying);
    }

    /// <summary>
    /// With 0 or 1 looks before it, the switch is counted and the view stays clear. With 21 the
    /// next look is the twenty-second, which brings the noise, puts the count back to 0 and stamps
    /// the start time.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(21, true)]
    public void Looks_BringWhiteNoise_NeverOnTheFirstTwo_AlwaysOnTheTwentySecond(int looksBefore, bool noisy)
    {
        var f = Running();
        f.Monitors[0]!.Looks = looksBefore;

        f.Cc.Cam(0);

        Assert.Equal(noisy, f.WhiteNoise.ActiveSelf);
        Assert.Equal(noisy ? 0 : looksBefore + 1, f.Monitors[0]!.Looks);
        // Exact equality works because no step runs between the stamp and this read.
        Assert.Equal(noisy, f.Cc._cameraNoisedStarts[0] == f.GameTime);
    }

    [Fact]
    public void WhiteNoise_StaysAfterItsWindow_UntilTheNextSwitch()
    {
        var f = Running();
        f.Monitors[0]!.Looks = 21;
        f.Cc.Cam(0);

        f.StepSeconds(11f);
        Assert.True(f.WhiteNoise.ActiveSelf);

        // The noisy switch put Looks back to 0, and 11 seconds are past the ten-second window, so
        // neither the count nor the old start can bring noise here.
        f.Cc.Cam(0);
        Assert.False(f.WhiteNoise.ActiveSelf);
        Assert.Same(NightFixture.AmbientClip, f.Speaker.Clip);
    }

    /// <summary>
    /// Steps, in order: "watch" shows camera 1, "office" goes back to the desk, "pause" stops the game's time,
    /// "N s" runs N seconds, and "silent" or "breath" says whether the one breath has been heard by then.
    /// </summary>
    [Theory]
    [InlineData("after five seconds on one view", "watch, 4.9 s, silent, 0.2 s, breath")]
    [InlineData("silenced by leaving the view within five seconds", "watch, 4 s, office, 3 s, silent")]
    [InlineData("counted from the return when the view is left and shown again", "watch, 4 s, office, watch, 4.5 s, silent, 0.7 s, breath")]
    [InlineData("not counted down while paused", "watch, pause, 8 s, silent")]
    public void ScaryBreath_ComesAfterFiveSecondsOnOneView(string when, string steps)
    {
        // In the third case 8.5 seconds have passed since the first watch when silence is checked,
        // but only 4.5 since the return; 0.7 more makes 5.2 and the breath is due.
        var f = Running();
        foreach (string step in steps.Split(", "))
        {
            switch (step)
            {
                case "watch": f.Cc.Cam(0); break;
                case "office": f.Cc.Cam(NightFixture.Office); break;
                // Frames still run after this but game time stands still, so the 8 s of steps add
                // nothing to the wait.
                case "pause": f.Host.Runtime.Time.Scale = 0f; break;
                case "silent" or "breath":
                    // The count must be exactly 0 or 1, so a breath heard twice fails as well.
                    Assert.True(f.Audio.Count(f.Speaker, NightFixture.BreathClip) == (step == "breath" ? 1 : 0), $"{when}: the breath was not {step} where '{steps}' says so");
                    break;
                // Cuts the last two characters, so "4.9 s" is read as 4.9; the invariant culture
                // keeps the point a decimal sign whatever the machine's language.
                default: f.StepSeconds(float.Parse(step[..^2], CultureInfo.InvariantCulture)); break;
            }
        }
    }

    [Fact]
    public void SwitchingToAViewWithoutMonitor_HidesThePreviousFigures_AndLeavesNoActiveCamera()
    {
        var f = Running();
        f.Cc.Cam(0);
        f.Monitors[0]!.ActivateOnCameraBot(BotModel.Hare);
        f.Monitors[0]!.ActivateOnCameraBot(BotModel.Chiken);

        f.Cc.Cam(NightFixture.Office);

        Assert.Null(f.Cc.ActiveCamera);
        Assert.False(f.Monitors[0]!.BotIsActive(BotModel.Hare));
        Assert.False(f.Monitors[0]!.BotIsActive(BotModel.Chiken));
    }

    [Theory]
    [InlineData(BotModel.Hare, "HareFigure")]
    [InlineData(BotModel.Foxy, "FoxyFigure")]
    [InlineData(BotModel.Bear, "BearFigure")]
    [InlineData(BotModel.Chiken, "ChikenFigure")]
    public void OnCameraFigure_MatchesTheModel(BotModel model, string figure)
    {
        var f = Running();
        var monitor = f.Monitors[1]!;

        monitor.ActivateOnCameraBot(model);

        Assert.True(monitor.BotIsActive(model));
        var shown = f.Views[1].Transform.Children.Where(c => c.Object.ActiveSelf).Select(c => c.Object.Name);
        // Comparing the whole list of active children also proves that no second figure is
        // showing.
        Assert.Equal(new[] { figure }, shown);
    }

    [Fact]
    public void OnCameraFigure_OfAnUnknownModel_IsNeverShown()
    {
        var f = Running();
        var monitor = f.Monitors[1]!;

        // The cast gives a value that has no figure; asking for it must neither throw nor turn on
        // another model's figure.
        monitor.ActivateOnCameraBot((BotModel)7);

        Assert.False(monitor.BotIsActive((BotModel)7));
        Assert.All(f.Views[1].Transform.Children, c => Assert.False(c.Object.ActiveSelf));
    }
}
