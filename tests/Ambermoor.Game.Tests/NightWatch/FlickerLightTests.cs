/*
 * Checks how FlickerLight varies a lamp's intensity, range and colour, how many of its cycles run
 * at once, and how it behaves when paused or without a light; one more test covers the scene's fog
 * distances. Lamp builds a light with a flicker on it, and Watch steps the shared host and samples
 * the light after each frame. Frame counts stand for time at 60 frames a second, so 300 frames are
 * five seconds.
 */
namespace Ambermoor.Game.Tests.NightWatch;

public sealed class FlickerLightTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no scene or clock carries
    /// over. The fixed seed repeats the same random numbers on each run, which keeps the counts of
    /// distinct values below stable.
    /// </summary>
    private readonly HeadlessHost host = new(new RuntimeOptions { Seed = 5 });

    private (Light Light, FlickerLight Flicker) Lamp(Action<FlickerLight>? settings = null)
    {
        (Light, FlickerLight) made = default;
        // Build takes a callback, so the two components come out through the captured tuple, which
        // needs a default value first to compile. The light is added before the flicker so that it
        // is there when the flicker looks for one.
        host.Build(() =>
        {
            var lamp = new SceneObject("Lamp");
            var light = lamp.Add<Light>(l => { l.Intensity = 1f; l.Range = 5f; });
            made = (light, lamp.Add<FlickerLight>(settings));
        });
        return made;
    }

    private List<(float Intensity, float Range, Colour Colour)> Watch(Light light, int frames)
    {
        var seen = new List<(float, float, Colour)>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            seen.Add((light.Intensity, light.Range, light.Colour));
        }
        return seen;
    }

    [Fact]
    public void Lamp_DriftsWithinItsSpans_AndBetweenItsTwoTints()
    {
        var (light, _) = Lamp();

        var seen = Watch(light, 420);

        // Of 420 samples more than 400 must differ, so a lamp that jumps now and then and holds
        // its value in between would fail.
        Assert.True(seen.Select(s => s.Intensity).Distinct().Count() > 400, "the intensity hardly moves");
        // The colour starts white and takes a few seconds to reach the tints.
        Assert.All(seen.Skip(300), s =>
        {
            Assert.InRange(s.Intensity, 0.8f, 3.5f);
            Assert.InRange(s.Range, 2.8f, 13.5f);
            // Yellow to red: full red, green falling from 0.92, a trace of blue at most.
            Assert.Equal(1f, s.Colour.R, 3);
            Assert.InRange(s.Colour.G, 0f, 0.93f);
            Assert.InRange(s.Colour.B, 0f, 0.05f);
        });
    }

    [Fact]
    public void LampWhoseTargetsAreItsOwnValues_StaysSteady()
    {
        // Lamp starts the light at intensity 1 and range 5, so with both bounds set to the same
        // numbers there is nowhere to drift, and the samples must match exactly from the first
        // frame.
        var (light, _) = Lamp(f =>
        {
            f.minIntens = f.maxIntens = 1f;
            f.minRange = f.maxRange = 5f;
            f.col_Blend1 = f.col_Blend2 = Colour.White;
        });

        var seen = Watch(light, 90);

        Assert.All(seen, s => Assert.Equal((1f, 5f, Colour.White), s));
    }

    [Fact]
    public void EqualIntensityBounds_SettleTheIntensity_WhileTheRangeKeepsMoving()
    {
        var (light, _) = Lamp(f => f.minIntens = f.maxIntens = 2f);

        var seen = Watch(light, 300);

        // The first four seconds are left out because the intensity starts at 1 and needs time to
        // reach 2.
        Assert.All(seen.Skip(240), s => Assert.Equal(2f, s.Intensity, 3));
        Assert.True(seen.Skip(240).Select(s => s.Range).Distinct().Count() > 50, "the range stopped moving");
    }

    [Fact]
    public void FrameLongerThanTheColourTime_SetsTheColourToItsTarget()
    {
        var (light, flicker) = Lamp();
        host.Step(10);
        // The cap on a frame's length is raised above 0.7 so that the long frame counts in full.
        // At speed 1.5 it covers 0.7 × 1.5 = 1.05 of the way, which must stop at the target and
        // not overshoot.
        host.Runtime.Time.MaxFrameDelta = 1f;
        host.FrameDelta = 0.7; // col_Speed 1.5: past 1 / 1.5 seconds

        host.Step();

        AssertClose(flicker.refCol, flicker.col_Main);
        AssertClose(flicker.refCol, light.Colour);
    }

    /// <summary>
    /// Compares to five decimals for each channel, which lets float rounding from the blending
    /// pass.
    /// </summary>
    private static void AssertClose(Colour expected, Colour actual)
    {
        Assert.Equal(expected.R, actual.R, 5);
        Assert.Equal(expected.G, actual.G, 5);
        Assert.Equal(expected.B, actual.B, 5);
        Assert.Equal(expected.A, actual.A, 5);
    }

    /// <summary>
    /// The number of live cycles levels off near the frames in twice lampSpeed, plus one: 2 × 0.5 ×
    /// 60 + 1 = 61 for the second case, with one frame of leeway either way.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 12, 14)] // about 2 × 0.1 s × 60 frames + 1
    [InlineData(0.5f, 60, 62)]
    public void OverlappingCycles_StayBounded(float lampSpeed, int fewest, int most)
    {
        var (_, flicker) = Lamp(f => f.lampSpeed = lampSpeed);
        // Ten frames are about 0.17 seconds, short of the 0.2 seconds that a cycle takes at the
        // smaller lampSpeed.
        host.Step(10);
        Assert.Equal(1, flicker.RunningCycles); // the first cycle has not ended yet

        host.Step(600);

        Assert.True(flicker.loopEnd);
        Assert.InRange(flicker.RunningCycles, fewest, most);
    }

    [Fact]
    public void PausedGame_FreezesTheLamp()
    {
        var (light, _) = Lamp();
        host.Step(30);
        host.Runtime.Time.Scale = 0f;
        var before = (light.Intensity, light.Range, light.Colour);

        var seen = Watch(light, 30);

        Assert.All(seen, s => Assert.Equal(before, s));
    }

    // Ten seconds of pause, and ten minutes: no cycle ends while time stands still, so none may start.
    [Theory]
    [InlineData(600)]
    [InlineData(36_000)]
    public void Pause_OfAnyLength_StartsNoCycles_AndTheLampGoesOnAfterIt(int pausedFrames)
    {
        var (light, flicker) = Lamp();
        host.Step(600);
        int running = flicker.RunningCycles;
        host.Runtime.Time.Scale = 0f;

        int most = 0;
        for (int i = 0; i < pausedFrames; i++)
        {
            host.Step();
            // Keeps the highest count seen, so a cycle that began and ended within the pause would
            // show too.
            most = Math.Max(most, flicker.RunningCycles);
        }

        // A cycle in its last frame may still end; none begins.
        Assert.InRange(most, running - 1, running);
        host.Runtime.Time.Scale = 1f;
        var seen = Watch(light, 600);
        // The same bounds as for lampSpeed 0.1: the pause must leave no backlog of cycles behind.
        Assert.InRange(flicker.RunningCycles, 12, 14);
        Assert.True(seen.Select(s => s.Intensity).Distinct().Count() > 500, "the lamp did not flicker again");
    }

    /// <summary>
    /// Scenery has its own random sequence, so that adding or removing a lamp does not shift the
    /// rolls that the game's rules take from theirs.
    /// </summary>
    [Fact]
    public void Flicker_DrawsFromTheSceneryNumbers_NotTheRules()
    {
        Lamp();

        host.Step(60);

        Assert.Equal(0, host.Runtime.Random.Draws);
        Assert.True(host.Runtime.SceneryRandom.Draws > 60);
    }

    [Fact]
    public void FlickerWithoutALight_SaysSo_AndDoesNothing()
    {
        host.Build(() => new SceneObject("Bare").Add<FlickerLight>());

        host.Step(10);

        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "FlickerLight on 'Bare' has no light to flicker.");
        // No draws in ten frames shows that the flicker gave up altogether and did not just fail
        // to find a target.
        Assert.Equal(0, host.Runtime.SceneryRandom.Draws);
    }

    [Fact]
    public void Fog_SetsTheScenesFogDistances_WhenTheSceneStarts()
    {
        host.Build(() => new SceneObject("Fog").Add<fog>(f => { f.fogStart = 4f; f.fogend = 18f; }));

        host.Step();

        Assert.Equal((4f, 18f), (host.Runtime.Render.FogStart, host.Runtime.Render.FogEnd));
    }
}
