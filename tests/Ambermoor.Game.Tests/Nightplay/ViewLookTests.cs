namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>What the window is told about the shown picture: footage with its camera's name and stamp, the office, the fright.</summary>
public sealed class ViewLookTests
{
    private static NightRun Started()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Host.Step();
        return run;
    }

    [Fact]
    public void EverySecurityCamera_IsShownAsFootage_UnderItsOwnNumber()
    {
        var run = Started();
        Assert.Equal(ViewStyle.Plain, run.Runtime.Render.ShownLook!.Style);

        for (int view = 0; view < CameraLayout.Cameras.Length; view++)
        {
            run.Cc.Cam(view);
            run.Host.Step();
            var look = run.Runtime.Render.ShownLook!;
            Assert.Equal(ViewStyle.Footage, look.Style);
            Assert.Equal($"CAM {view + 1:00}", look.Caption);
        }
    }

    [Fact]
    public void AFeed_LosesItsSignal_WhileTheWhiteNoiseShows()
    {
        var run = Started();
        run.Cc.Cam(2);
        run.Host.Step();
        var look = run.Runtime.Render.ShownLook!;
        Assert.False(look.IsSignalLost);

        run.Cc._cameraNoisedStarts[2] = (float)run.Runtime.Time.Time;
        run.Cc.Cam(2);
        run.Host.Step();

        Assert.True(run.Cc.WhiteNoise!.ActiveSelf);
        Assert.True(look.IsSignalLost);
    }

    [Fact]
    public void TheStamp_RunsOnTheNightClock()
    {
        var run = Started();
        run.Cc.Cam(0);
        Assert.True(run.PlayUntil(() => run.Cc.timer >= NightClock.StepsPerHour, 2000));
        run.Host.Step();

        Assert.StartsWith("NIGHT 1  01:00:0", run.Runtime.Render.ShownLook!.Stamp);
    }

    [Theory]
    [InlineData(1, 0, "NIGHT 1  00:00:00")]
    [InlineData(3, 2 * 3600 + 61, "NIGHT 3  02:01:01")]
    [InlineData(5, 8 * 3600 - 1, "NIGHT 5  07:59:59")]
    public void TheStamp_ReadsLikeARecorder(int night, int seconds, string expected)
    {
        _ = new HeadlessHost(new RuntimeOptions { Store = new MemoryStore() });
        Assert.Equal(expected, FeedStamp.Format(night, seconds));
    }

    [Fact]
    public void TheFeedsLettering_FollowsALanguageChosenDuringTheNight()
    {
        var run = Started();
        run.Cc.Cam(3);
        run.Host.Step();
        var look = run.Runtime.Render.ShownLook!;
        Assert.Equal(("CAM 04", "REC"), (look.Caption, look.RecordingMark));

        Texts.Choose(Languages.RU);
        run.Host.Step();

        Assert.Equal(("КАМ 04", "ЗАП"), (look.Caption, look.RecordingMark));
        Assert.StartsWith("НОЧЬ 1  00:00:", look.Stamp);
    }

    [Fact]
    public void TheFright_IsShownAsAShock_WithNothingOfTheGuardsScreensOverIt()
    {
        var run = Started();
        run.Cc._cameraNoisedStarts[1] = (float)run.Runtime.Time.Time;
        run.Cc.Cam(1);
        run.Host.Step();
        Assert.True(run.Cc.WhiteNoise!.ActiveSelf);

        run.Cc.Cam(run.Cc.JumpscareView);
        run.Host.Step();

        Assert.Equal(ViewStyle.Shock, run.Runtime.Render.ShownLook!.Style);
        Assert.False(run.Cc.WhiteNoise.ActiveSelf);
        Assert.False(run.Cc.PlanGameObject!.ActiveSelf);
    }
}
