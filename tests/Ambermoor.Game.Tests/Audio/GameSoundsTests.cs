/*
 * Checks the game's generated sounds by measuring their samples: level, length, loop point,
 * brightness and repeatability. The theories pass recipe names, which Recipe turns back into an
 * entry of GameSounds.All; that entry's Clip is then measured through SoundMeasures or the small
 * helpers at the end of the class. Two hand-written tables, Lengths and NamedClips, are each
 * compared with the recipe list by a fact, so a new recipe fails until both have a row for it.
 * Levels are in decibels against full scale: 0 is a sample of 1, and -6 is about half that.
 */
namespace Ambermoor.Game.Tests.Audio;

public sealed class GameSoundsTests
{
    public static TheoryData<string> AllSounds() => new(GameSounds.All.Select(r => r.Name));
    public static TheoryData<string> Effects() => new(GameSounds.All.Where(r => !r.Loops).Select(r => r.Name));
    public static TheoryData<string> Loops() => new(GameSounds.All.Where(r => r.Loops).Select(r => r.Name));

    /// <summary>
    /// Single throws when no recipe has the name or when two share it, so a misspelt table row
    /// fails here rather than measuring the wrong sound.
    /// </summary>
    private static SoundRecipe Recipe(string name) => GameSounds.All.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void EverySound_IsAudible_AndNeverClips(string name)
    {
        var clip = Recipe(name).Clip;

        Assert.True(clip.Length > 0, $"{name} has no length");
        Assert.Equal(1, clip.Channels);
        // The night's beds sit low in the mix on purpose; nothing may reach full scale.
        Assert.InRange(SoundMeasures.PeakDb(clip), -20f, -0.9f);
        // The average runs over the whole clip, pauses included, so long silences pull it down;
        // -30 dB is about 0.03 of full scale.
        Assert.True(SoundMeasures.RmsDb(clip.Samples) > -30f, $"{name} is too quiet to hear");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_PeakNearFullScale_AndStartAndEndSilent(string name)
    {
        var clip = Recipe(name).Clip;

        // The band is about 0.67 to 0.90 of full scale, much tighter than the -20 dB floor that
        // loops are allowed.
        Assert.InRange(SoundMeasures.PeakDb(clip), -3.5f, -0.9f);
        // A sample left hanging at either end is heard as a click when the sound starts or stops.
        Assert.InRange(clip.Samples[0], -0.01f, 0.01f);
        Assert.InRange(clip.Samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_RunFromEndIntoStartWithoutAJump_AndSitBelowTheEffects(string name)
    {
        var clip = Recipe(name).Clip;

        // The jump is judged against the clip's own steps, so a noisy loop may leap further than a
        // smooth one: with typical steps of 0.01, a jump of 0.03 passes and one of 0.05 fails.
        Assert.True(SoundMeasures.WrapJump(clip) <= 4 * SoundMeasures.TypicalStep(clip),
            $"{name} jumps {SoundMeasures.WrapJump(clip):F4} at its loop point; its steps are about {SoundMeasures.TypicalStep(clip):F4}");
        Assert.True(SoundMeasures.PeakDb(clip) <= -3f, $"{name} peaks at {SoundMeasures.PeakDb(clip):F1} dBFS");
    }

    [Theory]
    [InlineData("ambient_hum", -24f)]
    [InlineData("white_noise_loop", -22f)]
    [InlineData("menu_drone", -16f)]
    public void SteadyLoops_HoldTheirLevel_AndDoNotDipAtTheLoopPoint(string name, float rmsDb)
    {
        var clip = Recipe(name).Clip;
        // The crossfade that closes a loop sits at its start: tones out of step there would cancel and dip.
        var start = clip.Samples.AsSpan(0, clip.SampleRate / 4);

        // The whole clip must keep within half a decibel of its set level, while the first quarter
        // second may fall almost 2 dB below it. For menu_drone that means -16.5 to -15.5 overall
        // and a start above -18.
        Assert.InRange(SoundMeasures.RmsDb(clip.Samples), rmsDb - 0.5f, rmsDb + 0.5f);
        Assert.True(SoundMeasures.RmsDb(start) > rmsDb - 2f, $"{name} dips to {SoundMeasures.RmsDb(start):F1} dBFS at its loop point");
    }

    public static TheoryData<string, float, float> Lengths() => new()
    {
        { "camera_switch", 0.05f, 0.3f },
        { "ui_click", 0.02f, 0.1f },
        { "battery_insert", 0.8f, 1.5f },
        { "door_close", 1.2f, 1.8f },
        { "door_open", 1f, 1.5f },
        { "door_bang", 1.6f, 2.4f },
        { "look_in_sting", 0.9f, 1.5f },
        { "footsteps", 2f, 3f },
        { "ambient_hum", 6f, 8f },
        { "white_noise_loop", 2.5f, 3.5f },
        { "scary_breath", 2f, 3f },
        { "night_start", 2.5f, 3.5f },
        { "scream", 1.2f, 1.8f },
        { "menu_drone", 6f, 10f },
        { "night_survived", 2f, 4f },
        { "lights_dying", 1.5f, 3f },
        { "performer_wakes", 1.2f, 2.2f },
        { "pipe_knock", 1.5f, 2.5f },
        { "far_clatter", 2f, 3f },
        { "floor_creak", 2f, 3f },
    };

    /// <summary>
    /// Both name lists are sorted before they are compared, so row order is free, but a missing,
    /// surplus or repeated name fails.
    /// </summary>
    [Fact]
    public void TheLengthTable_CoversEveryRecipe() =>
        Assert.Equal(GameSounds.All.Select(r => r.Name).Order(), Lengths().Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Sounds_LastAsLongAsTheirUseNeeds(string name, float minSeconds, float maxSeconds) =>
        Assert.InRange(Recipe(name).Clip.Length, minSeconds, maxSeconds);

    [Fact]
    public void TheNightsMix_HumUnderStatic_AndTheBreathAboveBoth()
    {
        // The hum and the static take turns on the office speaker; the breath plays over either.
        float hum = SoundMeasures.RmsDb(GameSounds.AmbientHum.Samples);
        float noise = SoundMeasures.RmsDb(GameSounds.WhiteNoiseLoop.Samples);
        float breath = SoundMeasures.RmsDb(GameSounds.ScaryBreath.Samples);

        // A gap of 1.5 dB is about 1.19 times the amplitude and 3 dB about 1.41 times, so together
        // the two checks keep the breath at least 4.5 dB over the hum.
        Assert.True(noise >= hum + 1.5f, $"static {noise:F1} dBFS is not above the hum {hum:F1}");
        Assert.True(breath >= noise + 3f, $"the breath {breath:F1} dBFS would drown in the static {noise:F1}");
    }

    [Fact]
    public void Scream_IsTheLoudestEffect()
    {
        float scream = SoundMeasures.RmsDb(GameSounds.Scream.Samples);

        Assert.True(scream > -12f, $"scream averages {scream:F1} dBFS");
        // The scream is left out because the comparison is strict and it would fail against
        // itself.
        foreach (var recipe in GameSounds.All.Where(r => !r.Loops && r.Name != "scream"))
            Assert.True(SoundMeasures.RmsDb(recipe.Clip.Samples) < scream, $"{recipe.Name} is as loud as the scream");
    }

    [Fact]
    public void NoTwoSounds_AreAlike()
    {
        var clips = GameSounds.All.Select(r => r.Clip).ToList();

        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        // Starting b just after a compares each pair once and no clip with itself.
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
            {
                // One clear difference is enough. Clips of 2.0 s and 2.08 s differ by a ratio of
                // 1.04, too little to count, so their crossing rates must then be more than 1.2
                // times apart.
                bool lengthDiffers = Ratio(clips[a].Length, clips[b].Length) > 1.05f;
                bool brightnessDiffers = Ratio(SoundMeasures.ZeroCrossingRate(clips[a]), SoundMeasures.ZeroCrossingRate(clips[b])) > 1.2f;
                Assert.True(lengthDiffers || brightnessDiffers, $"{clips[a].Name} and {clips[b].Name} are alike in length and brightness");
            }
    }

    [Fact]
    public void DoorOpen_AndDoorClose_PutTheirHeavyEndsApart()
    {
        // Closing lands at the end of its slide; opening starts with the latch.
        Assert.True(LoudestAt(GameSounds.DoorClose) > 0.5f, "the closing door should land after its slide");
        Assert.True(LoudestAt(GameSounds.DoorOpen) < 0.15f, "the opening door should clank first");
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void EveryRecipe_BuildsTheSameSamplesEachTime(string name)
    {
        var recipe = Recipe(name);

        var first = recipe.Build();
        var second = recipe.Build();

        Assert.Equal(name, first.Name);
        Assert.Equal(first.Samples, second.Samples);
        // The shared clip must match a fresh build too, or the other tests would be measuring
        // something Build does not make.
        Assert.Equal(first.Samples, recipe.Clip.Samples);
    }

    [Fact]
    public async Task Clips_MadeSideBySide_AreTheClipsMadeOneByOne()
    {
        // The game makes its clips on the thread pool all at once: nothing a recipe shares may be written.
        var together = await Task.WhenAll(GameSounds.All.Select(r => Task.Run(r.Build)));

        // Task.WhenAll returns results in the order of its tasks, not the order they finish, so
        // index i is the same recipe on both sides.
        for (int i = 0; i < together.Length; i++) Assert.Equal(GameSounds.All[i].Build().Samples, together[i].Samples);
    }

    public static TheoryData<string, Func<AudioClip>> NamedClips() => new()
    {
        { "camera_switch", () => GameSounds.CameraSwitch },
        { "battery_insert", () => GameSounds.BatteryInsert },
        { "door_close", () => GameSounds.DoorClose },
        { "door_open", () => GameSounds.DoorOpen },
        { "door_bang", () => GameSounds.DoorBang },
        { "ambient_hum", () => GameSounds.AmbientHum },
        { "white_noise_loop", () => GameSounds.WhiteNoiseLoop },
        { "footsteps", () => GameSounds.Footsteps },
        { "scary_breath", () => GameSounds.ScaryBreath },
        { "night_start", () => GameSounds.NightStart },
        { "scream", () => GameSounds.Scream },
        { "look_in_sting", () => GameSounds.LookInSting },
        { "pipe_knock", () => GameSounds.PipeKnock },
        { "far_clatter", () => GameSounds.FarClatter },
        { "floor_creak", () => GameSounds.FloorCreak },
        { "menu_drone", () => GameSounds.MenuDrone },
        { "ui_click", () => GameSounds.UiClick },
        { "night_survived", () => GameSounds.NightSurvived },
        { "lights_dying", () => GameSounds.LightsDying },
        { "performer_wakes", () => GameSounds.PerformerWakes },
    };

    [Theory]
    [MemberData(nameof(NamedClips))]
    public void EachClip_IsItsOwnRecipesSharedClip(string name, Func<AudioClip> get)
    {
        var clip = get();

        Assert.Equal(name, clip.Name);
        // Asking twice must give the same object, and it must also be the recipe's own Clip; equal
        // samples in a second copy would fail.
        Assert.Same(clip, get());
        Assert.Same(Recipe(name).Clip, clip);
    }

    [Fact]
    public void TheNamedClips_CoverEveryRecipe() =>
        Assert.Equal(GameSounds.All.Select(r => r.Name).Order(), NamedClips().Select(row => (string)row[0]).Order());

    /// <summary>
    /// Larger over smaller, so the argument order does not matter: 2 and 1.5 give 1.33 either way.
    /// The floor of 1e-6 avoids dividing by zero when a clip has no crossings.
    /// </summary>
    private static float Ratio(float x, float y) => Math.Max(x, y) / Math.Max(Math.Min(x, y), 1e-6f);

    // Seconds into the clip of its loudest sample.
    private static float LoudestAt(AudioClip clip)
    {
        // The strict comparison keeps the earliest of equally loud samples, and the sign is
        // ignored. A peak at index 11,025 of a clip at 44,100 samples a second gives 0.25.
        var s = clip.Samples;
        int at = 0;
        for (int i = 1; i < s.Length; i++)
            if (MathF.Abs(s[i]) > MathF.Abs(s[at])) at = i;
        return at / (float)clip.SampleRate;
    }
}
