namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The lost signal says how long it has left, and then that picking the camera again brings the picture back.</summary>
public sealed class StaticCountdownTests
{
    private static string Countdown => Scenes.Find("White Noise")!.Transform.FindChild("Countdown")!.Object.GetComponent<UiText>()!.Text;

    private static NightRun StaticOnTheKitchen(Languages language = Languages.EN)
    {
        var run = new NightRun().OpenNight();
        Texts.Choose(language);
        run.StartNight();
        run.Host.Step();
        run.Cc._cameraNoisedStarts[CameraViews.Kitchen] = (float)run.Runtime.Time.Time;
        run.Cc.Cam(CameraViews.Kitchen);
        run.Host.Step();
        Assert.True(run.Shown("White Noise"));
        return run;
    }

    [Fact]
    public void TheStatic_CountsDownItsSecondsOfGameTime_ThenSaysToPickTheCameraAgain()
    {
        var run = StaticOnTheKitchen();
        Assert.Equal("BACK IN 10 s", Countdown);

        run.Host.Step(60 * 4);
        Assert.Equal("BACK IN 6 s", Countdown);

        // Paused, the window does not pass, and neither does the count.
        run.Runtime.Time.Scale = 0f;
        run.Host.Step(60 * 3);
        Assert.Equal("BACK IN 6 s", Countdown);
        run.Runtime.Time.Scale = 1f;

        run.Host.Step(60 * 6 + 2);
        Assert.True(run.Shown("White Noise"), "the static stays until the next switch");
        Assert.Equal("SIGNAL BACK: PICK THE CAMERA AGAIN", Countdown);

        run.Cc.Cam(CameraViews.Kitchen);
        run.Host.Step();
        Assert.False(run.Shown("White Noise"));
    }

    [Fact]
    public void TheCountdown_SpeaksRussian()
    {
        var run = StaticOnTheKitchen(Languages.RU);
        Assert.Equal("СИГНАЛ ЧЕРЕЗ 10 с", Countdown);
    }
}
