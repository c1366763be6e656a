/*
 * Checks the look and sound of a started night: its intro card and bell, lamps and fog, wall
 * clock, small scene behaviours, kitchen figure and jumpscare flash. Most tests start from
 * Night(), step a set number of frames and read scene objects back by name or type. One test
 * instead plays a seeded night twice, with and without the scenery, to hold the rule that scenery
 * must not change how the night plays out.
 */
namespace Ambermoor.Game.Tests.Nightplay;

public sealed class NightAtmosphereTests
{
    /// <summary>
    /// The extra frame after the start press lets the scene react before a test reads it. Frames
    /// count as sixtieths of a second throughout, so 240 of them are 4 s.
    /// </summary>
    private static NightRun Night()
    {
        var run = new NightRun(seed: 2).OpenNight();
        run.StartNight();
        run.Host.Step();
        return run;
    }

    /// <summary>
    /// Goes by way of the room's own node under Building, because the lamp's name alone does not
    /// tell one room from another.
    /// </summary>
    private static Light RoomLamp(Room room) => Scenes.Find("Building")!.Transform.FindChild(room.Name)!.FindChild("Lamp")!.Object.GetComponent<Light>()!;

    [Fact]
    public void StartingTheNight_ShowsItsCard_AndRingsTheBellOnce()
    {
        var run = Night();
        var speaker = run.Cc.GetComponent<AudioSource>()!;

        Assert.True(run.Shown("Night Intro"));
        Assert.Equal("Night 1", Scenes.Find("Night Intro")!.GetComponentInChildren<UiText>()!.Text);
        // Matching both the source and the clip keeps other sounds in the history from counting; a
        // second ring would fail the test.
        Assert.Single(run.Runtime.Audio.History, r => r.Source == speaker && r.Clip == GameSounds.NightStart);

        run.Host.Step(240);
        Assert.False(run.Shown("Night Intro"));
    }

    [Fact]
    public void OfficeAndHallLamps_Flicker_AndTheFogHasItsDistances()
    {
        var run = Night();
        var lamps = new[] { FloorPlan.Office, FloorPlan.WestHall, FloorPlan.EastHall }.Select(RoomLamp).ToList();

        // One set of distinct intensities per lamp. A steady lamp would leave a single value after
        // 60 frames, while a flickering one must leave more than 50.
        var seen = lamps.Select(_ => new HashSet<float>()).ToList();
        for (int i = 0; i < 60; i++)
        {
            run.Host.Step();
            for (int l = 0; l < lamps.Count; l++) seen[l].Add(lamps[l].Intensity);
        }

        Assert.All(lamps, l => Assert.NotNull(l.GetComponent<FlickerLight>()));
        Assert.All(seen, s => Assert.True(s.Count > 50, "a lamp holds steady"));
        // The dining room is the counter-case: its lamp must carry no flicker.
        Assert.Null(RoomLamp(FloorPlan.Dining).GetComponent<FlickerLight>());
        Assert.Equal((6f, 30f), (run.Runtime.Render.FogStart, run.Runtime.Render.FogEnd));
        Assert.True(run.Runtime.Render.FogEnabled);
    }

    [Fact]
    public void WallClock_HasItsHands_AndTheSecondHandTurns()
    {
        var run = Night();
        var clock = Scenes.FindOfType<ClockScript>()!;
        var before = clock.arrowSec!.LocalRotation;

        run.Host.Step(130);

        Assert.NotNull(clock.arrowHour);
        Assert.NotNull(clock.arrowMin);
        // A part that could not be found by name would show up as a log line with this opening.
        Assert.DoesNotContain(run.LogTexts, t => t.StartsWith("Missing '"));
        Assert.NotEqual(before, clock.arrowSec.LocalRotation);
    }

    [Fact]
    public void SmallBehaviours_AreAllAtWork_AndNoneOfThemBlocksAWalkerOrASightLine()
    {
        var run = Night();

        Assert.Equal(2, Scenes.FindAllOfType<hide>().Count);
        Assert.Equal(3, Scenes.FindAllOfType<active>().Count);
        Assert.Single(Scenes.FindAllOfType<rndsound>());
        Assert.Equal(3, Scenes.FindAllOfType<randommove>().Count);
        Assert.Single(Scenes.FindAllOfType<prefabchanger>());
        Assert.Single(Scenes.FindAllOfType<initiate>(includeInactive: true));
        var strange = Scenes.Find("Strange Things")!;
        // Inactive colliders are checked too, since one switched on later in the night would block
        // a sight line just the same.
        Assert.All(strange.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.True(c.IgnoreRays, $"{c} blocks sight lines"));
        Assert.Empty(strange.GetComponentsInChildren<NavObstacle>(includeInactive: true));
    }

    [Fact]
    public void KitchenFigure_IsThereWhenTheStaticClears_AndGoneAMomentLater()
    {
        var run = Night();
        var figure = Scenes.Find("Kitchen Figure")!.Transform.FindChild("Figure")!.Object;
        int kitchen = Array.FindIndex(CameraLayout.Cameras, c => c.Room == FloorPlan.Kitchen);

        run.Cc.Cam(kitchen);
        run.Host.Step(36); // 0.6 s: the switch's static is gone, the camera's gaze arrives
        Assert.True(figure.ActiveSelf);

        // 48 frames after the switch, or 0.8 s, the figure must be gone again.
        run.Host.Step(12);
        Assert.False(figure.ActiveSelf);
    }

    [Fact]
    public void TheNightPlaysTheSame_WithOrWithoutItsScenery()
    {
        // Returns the number of random draws along with the cast and the meter. Scenery that drew
        // from the run's shared generator would shift later picks, and the count shows that even
        // where the positions still happen to agree.
        static (long Draws, string Cast, float Energy) Play(bool scenery)
        {
            var run = new NightRun(seed: 4).OpenNight();
            if (!scenery)
            {
                // The scenery goes off before the guard presses start, so it has no part in the
                // played night.
                Scenes.Find("Strange Things")!.SetActive(false);
                Scenes.Find("Building Noises")!.SetActive(false);
                foreach (var gaze in Scenes.FindAllOfType<CameraGaze>(includeInactive: true)) gaze.Object.SetActive(false);
                foreach (var lamp in Scenes.FindAllOfType<FlickerLight>()) lamp.Enabled = false;
            }
            // The condition cannot hold, so both runs last exactly 3,000 frames and can be
            // compared.
            run.PlayUntil(() => false, 3000, NightRun.AtTheDesk(new CarefulGuard()));
            var cast = string.Join(" ", run.Performers.Select(p => $"{p.Model}:{p.CurZone}:{p.Transform.Position}"));
            return (run.Runtime.Random.Draws, cast, run.Energy);
        }

        Assert.Equal(Play(scenery: false), Play(scenery: true));
    }

    [Fact]
    public void Jumpscare_FlashesOnce_AndTheFlashIsGoneInABlink()
    {
        var run = Night();
        var view = run.Cc.cam[run.Cc.JumpscareView];

        run.Cc.energy!.FillAmount = 0f;
        run.Host.Step();
        Assert.True(view.ActiveSelf);
        var flash = Scenes.Find("Scare Flash");
        Assert.NotNull(flash);
        Assert.True(flash.ActiveInHierarchy);
        // The flash must stand at the root of the scene, not under the jumpscare view.
        Assert.Null(flash.Transform.Parent);
        Assert.NotNull(flash.GetComponent<Light>());

        run.Host.Step(20);
        // The pattern fails on null as well, so the flash may be either destroyed or just switched
        // off.
        Assert.False(Scenes.Find("Scare Flash") is { ActiveInHierarchy: true });
    }
}
