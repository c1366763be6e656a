using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>The sounds that decide a night are written at the bottom edge, on the first night unless switched.</summary>
public sealed class SoundCaptionsTests
{
    private static string[] Lines() =>
        Enumerable.Range(1, 3).Select(i => Scenes.Find($"Caption {i}")?.GetComponentInChildren<UiText>()?.Text).OfType<string>().ToArray();

    private static NightRun Running(int? captions = null)
    {
        var run = new NightRun().OpenNight();
        if (captions is { } c) run.Store.SetInt(SaveKeys.SettingsCaptions, c);
        run.StartNight();
        run.Host.Step();
        return run;
    }

    private static void StepsAt(NightRun run, Vector3 at)
    {
        run.Host.Build(() =>
        {
            var feet = new SceneObject("Steps").Add<AudioSource>(a => { a.Clip = GameSounds.Footsteps; a.Loop = true; });
            feet.Transform.Position = at;
            feet.Play();
        });
        run.Host.Step();
    }

    [Theory]
    [InlineData(2.5f, -20f, "Footsteps, left hall, near")]
    [InlineData(-2.5f, -20f, "Footsteps, right hall, near")]
    [InlineData(-6f, -5f, "Footsteps, right hall, far")]
    [InlineData(2.5f, -27f, "Footsteps, left doorway, near")]
    public void Footsteps_SayTheirSideAndDistance(float x, float z, string expected)
    {
        var run = Running();
        StepsAt(run, new Vector3(x, 0f, z));
        Assert.Contains(expected, Lines());
    }

    [Fact]
    public void StaticAndThePowerFailing_AreWritten_AndALineGoesAMomentAfterItsSound()
    {
        var run = Running();
        run.Cc._cameraNoisedStarts[CameraViews.Kitchen] = (float)run.Runtime.Time.Time;
        run.Cc.Cam(CameraViews.Kitchen);
        run.Host.Step();
        Assert.Contains("Static starts", Lines());
        run.Cc.Cam(run.Cc.OfficeView);
        run.Host.Step(60 * 3);
        Assert.DoesNotContain("Static starts", Lines());

        run.Cc.EnergyCheat(-100);
        Assert.True(run.PlayUntil(() => Lines().Contains("The power fails"), 300), "the power failing was not written");
    }

    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(null, 2, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 3, true)]
    public void Captions_AreOnForTheFirstNight_UntilTheSettingSaysOtherwise(int? stored, int night, bool shown)
    {
        var run = new NightRun().OpenNight();
        if (stored is { } s) run.Store.SetInt(SaveKeys.SettingsCaptions, s);
        run.StartNight();
        run.Cc.gameMode = night;
        run.Host.Step();
        StepsAt(run, new Vector3(2.5f, 0f, -20f));
        Assert.Equal(shown, Lines().Length > 0);
    }

    [Fact]
    public void TheLines_KeepClearOfTheControlsListAndTheOfficesState()
    {
        var run = Running();
        run.Cc.Cam(0);
        run.Host.Step();
        StepsAt(run, new Vector3(2.5f, 0f, -20f));
        run.Host.Step();
        ScreenRect Rect(string name) => Scenes.Find(name)!.GetComponent<UiRect>()!.ScreenRect;
        var lines = Rect("Sound Captions");
        Assert.True(run.Shown("Office State") && run.Shown("Controls Hint"));
        Assert.True(lines.Bottom <= Rect("Office State").Y && lines.Bottom <= Rect("Controls Hint").Y, $"captions {lines}");
    }

    [Fact]
    public void InRussian_TheStepsReadAsWell()
    {
        var run = new NightRun().OpenNight();
        Texts.Choose(Languages.RU);
        try
        {
            run.StartNight();
            run.Host.Step();
            StepsAt(run, new Vector3(2.5f, 0f, -20f));
            Assert.Contains("Шаги: слева, в коридоре, близко", Lines());
        }
        finally { Texts.Choose(Languages.EN); }
    }
}
