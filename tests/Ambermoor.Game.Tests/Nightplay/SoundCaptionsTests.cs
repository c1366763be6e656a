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

    /// <summary>Steps standing their ground at <paramref name="at"/>, heard over two frames (the first only notes where they are).</summary>
    private static AudioSource StepsAt(NightRun run, Vector3 at, float volume = 1f)
    {
        AudioSource feet = null!;
        run.Host.Build(() =>
        {
            feet = new SceneObject("Steps").Add<AudioSource>(a => { a.Clip = GameSounds.Footsteps; a.Loop = true; a.Volume = volume; });
            feet.Transform.Position = at;
            feet.Play();
        });
        run.Host.Step(2);
        return feet;
    }

    private static string[] StepLines() => Lines().Where(l => l.StartsWith("Footsteps", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData(3f, -14f, null)] // the west hall's far end: a faint thud under the hum's loudest
    [InlineData(3f, -17.5f, "Footsteps, left hall, far")]
    [InlineData(-3f, -21f, "Footsteps, right hall, near")]
    public void StepsAtTheirOwnLevel_AreToldOnceTheyCanBeHeardOverTheHum(float x, float z, string? expected)
    {
        var run = Running();
        var at = new Vector3(x, 0f, z);
        StepsAt(run, at, StepsHeard.Loudness(StepsHeard.FromDesk(at)));
        Assert.Equal(expected is null ? [] : [expected], StepLines());
    }

    [Fact]
    public void StepsGoingAway_AreLeftToTheEar()
    {
        var run = Running();
        AudioSource feet = null!;
        run.Host.Build(() =>
        {
            feet = new SceneObject("Steps").Add<AudioSource>(a => { a.Clip = GameSounds.Footsteps; a.Loop = true; });
            feet.Transform.Position = new Vector3(-3f, 0f, -22f);
            feet.Play();
        });
        for (int i = 0; i < 60; i++)
        {
            // Up the east hall at a walk, loud all the way.
            feet.Transform.Position += new Vector3(0f, 0f, 0.02f);
            run.Host.Step();
            Assert.Empty(StepLines());
        }
        // Turned round, they are told.
        for (int i = 0; i < 3; i++)
        {
            feet.Transform.Position -= new Vector3(0f, 0f, 0.02f);
            run.Host.Step();
        }
        Assert.Equal(["Footsteps, right hall, near"], StepLines());
    }

    [Fact]
    public void TheFirstSecondsOfNightOne_TellNoSteps_ThoughTheWandererPacesOffDownTheEastHall()
    {
        var run = Running();
        var wanderer = run.Runtime.Audio.Voices.Single(v => v.Clip == GameSounds.Footsteps);
        float start = StepsHeard.FromDesk(wanderer.Source.Transform.Position);
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            run.Host.Step();
            Assert.Empty(StepLines());
        }
        var at = wanderer.Source.Transform.Position;
        Assert.True(StepsHeard.FromDesk(at) > start, "the wanderer was to walk away from the office");
        // Heard as the desk hears it, toward the east hall's side; no longer at full and in the middle wherever it walks.
        Assert.Equal(StepsHeard.Loudness(StepsHeard.FromDesk(at)), wanderer.Volume, 3);
        Assert.InRange(wanderer.Pan, 0.3f, StepsHeard.DoorwayPan);
    }

    [Theory]
    [InlineData(true, "Banging on the left door")]
    [InlineData(false, "Banging on the right door")]
    public void APerformerTurnedBackByAShutDoor_BangsOnIt_FromItsSide(bool left, string caption)
    {
        var run = Running();
        foreach (var spawner in run.Spawners) spawner.Object.SetActive(false);
        // Both shut, or the way in would be round through the other hall.
        run.Cc.openDoorL();
        run.Cc.openDoorR();
        run.Host.Step(60);
        var hare = run.Performer(BotModel.Hare);
        hare.Object.SetActive(true);
        hare.Enabled = false;
        var agent = hare.GetComponent<NavAgent>()!;
        float x = left ? 3f : -3f;
        agent.Warp(new Vector3(x, agent.Transform.Position.Y, -20f));
        // For the office behind that door.
        agent.SetDestination(new Vector3(x / 2, agent.Transform.Position.Y, -28f));

        Assert.True(run.PlayUntil(() => Lines().Contains(caption), 60 * 5), $"no bang was told; the performer stands at {agent.Transform.Position}");
        var bangs = run.Runtime.Audio.History.Where(h => h.Clip == GameSounds.DoorBang).ToList();
        Assert.Single(bangs);
        Assert.Equal(left ? -StepsHeard.DoorwayPan : StepsHeard.DoorwayPan, bangs[0].Source.Pan);
        Assert.False(run.Lost);

        run.Host.Step(60 * 2); // it stays at the door: one visit, one bang
        Assert.Single(run.Runtime.Audio.History, h => h.Clip == GameSounds.DoorBang);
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
