namespace Ambermoor.Desktop.Tests;

/// <summary>The window's game follows real time, however fast or slowly the screen draws.</summary>
public sealed class RealTimeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-realtime-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(1.0 / 144, 200.0)] // a fast screen does not hurry the night
    [InlineData(1.0 / 60, 200.0)]
    [InlineData(1.0 / 23, 200.0)] // slow drawing runs two or three frames a draw and keeps up
    [InlineData(0.25, 750.0)]     // a stalled machine runs four frames a draw and slows down
    public void ANight_LastsItsRealTime_WhateverEachDrawCosts(double drawSeconds, double expectedSeconds)
    {
        var options = CommandLineParser.Parse(new[] { "--data-dir", dir, "--seed", "1", "--scene", SceneNames.Night });
        using var startup = new GameStartup(options, new SilentAudioOutput());
        var session = new GameSession(startup, new Runtime(startup.RuntimeOptions), script: null);
        var runtime = session.Runtime;
        double now = 0;
        var pacer = new FramePacer(session, () => now);
        pacer.RunDue();

        // Nobody is let out and the wanderer is away, so the night runs to 8:00 on its own.
        var cc = runtime.Objects.FindAllOfType<ControlCam>().Single();
        foreach (var spawner in cc.botspawn) spawner!.SetActive(false);
        runtime.Objects.FindAllOfType<Enemy>().Single().Object.SetActive(false);
        Assert.True(runtime.Ui.ClickButton(runtime.Ui.FindButton(NightButtons.Start)));
        int most = 0;
        while (runtime.Time.Scale > 0f && now < expectedSeconds * 2)
        {
            now += drawSeconds;
            most = Math.Max(most, pacer.RunDue());
        }

        // The night paused at 8:00, not at a loss.
        Assert.True(cc.timer > 10000, $"the night stopped at step {cc.timer}");
        Assert.False(cc.Lose!.ActiveSelf);
        Assert.InRange(now, expectedSeconds * 0.99, expectedSeconds * 1.01);
        Assert.InRange(most, 1, FramePacer.MaxFramesPerDraw);
    }

    [Fact]
    public void AScriptScreenshot_IsDrawnBeforeTheNextFrameRuns_AndTheFramesOwedFollowAfter()
    {
        var options = CommandLineParser.Parse(new[] { "--data-dir", dir, "--seed", "1", "--scene", SceneNames.Menu });
        using var startup = new GameStartup(options, new SilentAudioOutput());
        var session = new GameSession(startup, new Runtime(startup.RuntimeOptions), ScriptParser.Parse("3 screenshot a.png\n4 click SettingsButton").Script);
        var shots = new List<int>();
        session.Screenshot = _ => shots.Add(session.FramesRun);
        double now = 0;
        var pacer = new FramePacer(session, () => now);
        pacer.RunDue();

        // A slow draw owes four frames; the picture of frame 3 stops them there, before the click of frame 4.
        now += 4 * FramePacer.FrameSeconds;
        Assert.Equal(2, pacer.RunDue());
        Assert.Equal(new[] { 2 }, shots);
        Assert.True(session.PictureDue);
        Assert.False(session.Runtime.Objects.FindByNameIncludingInactive("PopupSettings")!.ActiveSelf);

        session.PictureDue = false;
        Assert.Equal(2, pacer.RunDue());
        Assert.Equal(5, session.FramesRun);
        Assert.True(session.Runtime.Objects.FindByNameIncludingInactive("PopupSettings")!.ActiveSelf);
    }
}

public sealed class FrameTimesTests
{
    [Fact]
    public void MedianAndWorstPercent_ComeFromTheRecordedFrames()
    {
        var times = new FrameTimes();
        // 98 quick frames of 8 ms, one hitch of 30 ms and one stall longer than the record keeps.
        for (int i = 0; i < 98; i++) times.Add(0.008);
        times.Add(0.030);
        times.Add(5.0);

        Assert.Equal(8.0, times.Median, 1);
        Assert.Equal(30.0, times.P99, 1);
        Assert.Equal(250.0, times.Percentile(1.0), 0);
    }
}
