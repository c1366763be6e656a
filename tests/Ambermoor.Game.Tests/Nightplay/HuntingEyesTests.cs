namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>A knight watched on a camera sets out for the office, and shows it: its eyes go dark and the camera hears it wake.</summary>
public sealed class HuntingEyesTests
{
    private static IEnumerable<Colour> Glow(botcontroller bot) =>
        bot.Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Object.Name.StartsWith("Eye", StringComparison.Ordinal)).Select(r => r.Emission);

    /// <summary>The night with the fox and the bear let out on the stage and nobody else about.</summary>
    private static NightRun KnightsOnStage()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        foreach (var s in run.Spawners) s.Object.SetActive(false);
        Scenes.FindOfType<Enemy>()!.Object.SetActive(false);
        run.Performer(BotModel.Foxy).Object.SetActive(true);
        run.Performer(BotModel.Bear).Object.SetActive(true);
        run.Host.Step(2);
        return run;
    }

    [Fact]
    public void WatchingTheFox_SetsTheKnightsOnTheirWay_TheirEyesGoDark_AndTheCameraHearsItWake()
    {
        var run = KnightsOnStage();
        var fox = run.Performer(BotModel.Foxy);
        var bear = run.Performer(BotModel.Bear);
        Assert.False(Activebot.knight);
        Assert.All(Glow(fox), g => Assert.NotEqual(Colour.Black, g));
        var sounds = new SoundLog(run.Runtime.Audio);
        var theatre = run.Cc.cam[CameraViews.Theatre].GetComponent<AudioSource>()!;

        run.Cc.Cam(CameraViews.Theatre);
        run.Host.Step(2);

        Assert.False(fox.isActive, "the fox is held by the camera");
        Assert.True(Activebot.knight);
        // Still lit for the guard to see them go, then out.
        Assert.All(Glow(fox), g => Assert.NotEqual(Colour.Black, g));
        run.Host.Step(60);
        Assert.All(Glow(fox), g => Assert.Equal(Colour.Black, g));
        Assert.All(Glow(bear), g => Assert.Equal(Colour.Black, g));
        Assert.InRange(sounds.Count(theatre, GameSounds.PerformerWakes), 1, 2);

        // Watched on, it stays dark and says nothing more.
        run.Host.Step(120);
        Assert.InRange(sounds.Count(theatre, GameSounds.PerformerWakes), 1, 2);
    }

    [Fact]
    public void TheEyesLightAgain_WhenTheNightIsOverAndTheKnightsAreReset()
    {
        var run = KnightsOnStage();
        var fox = run.Performer(BotModel.Foxy);
        run.Cc.Cam(CameraViews.Theatre);
        run.Host.Step(60);
        Assert.All(Glow(fox), g => Assert.Equal(Colour.Black, g));

        fox.replay();
        fox.Object.SetActive(true);
        run.Cc.Cam(CameraViews.Office);
        run.Host.Step(2);

        Assert.False(Activebot.knight);
        Assert.All(Glow(fox), g => Assert.NotEqual(Colour.Black, g));
    }

    [Fact]
    public void TheHalfNightPursuit_DarkensTheEyes_WithoutAWakingSoundNobodyWatched()
    {
        var run = KnightsOnStage();
        var sounds = new SoundLog(run.Runtime.Audio);
        run.Cc.timer = 5001;
        run.Host.Step(60);

        Assert.True(Activebot.knight);
        Assert.All(Glow(run.Performer(BotModel.Bear)), g => Assert.Equal(Colour.Black, g));
        Assert.Equal(0, run.Cc.cam.Take(CameraViews.Office).Sum(v => sounds.Count(v.GetComponent<AudioSource>()!, GameSounds.PerformerWakes)));
    }
}
