/*
 * Plays many nights in one game and checks that nothing piles up. Each round goes through
 * PlayOneNight, and whenever it ends in the menu, Measure takes a Level of the counts and the
 * managed memory. The third such level is the baseline for the later ones. Until drives every wait
 * by stepping frames, answering dialogs on the way.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Ambermoor.Game.Tests.Longrun;

/// <summary>Measures managed memory, so it runs alone rather than beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    /// <summary>
    /// A constant because attributes need one; test classes that name it share the collection and
    /// so do not run in parallel.
    /// </summary>
    public const string Name = "Soak";
}

/// <summary>
/// Night after night through the menu, as a player who keeps playing: winning most, losing some.
/// Scene objects, routines, store keys, ad objects and managed memory must stay level.
/// </summary>
[Collection(SoakCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private readonly record struct Level(int Objects, int Routines, int Keys, int AdObjects, long Memory);

    [Fact]
    [Trait("Category", "LongRun")]
    public void HundredNightsThroughTheMenu_KeepEverythingBounded()
    {
        int nights = LongRun.Size(ci: 100, full: 100);
        var game = new WholeGame(seed: 5);
        // Ads load without delay, so waiting for them takes no frames.
        game.Ads.Settings.LoadDelay = 0f;
        var clock = Stopwatch.StartNew();
        Assert.True(Until(game, () => game.Scene == SceneNames.Menu, 3000), "never reached the menu");
        var levels = new List<Level>();

        for (int night = 1; night <= nights; night++)
        {
            // Every seventh night is lost: 7, 14 and so on up to 98, which makes 14 of 100.
            PlayOneNight(game, lose: night % 7 == 0);
            // A won night can lead straight to the next one, so levels are taken only in the menu,
            // where the counts are comparable.
            if (game.Scene == SceneNames.Menu) levels.Add(Measure(game));
        }

        Assert.Empty(game.Errors.Select(e => e.Text));
        // For 100 nights this asks for at least 16 visits, which also guarantees that levels[2]
        // exists.
        Assert.True(levels.Count >= nights / 6, $"only {levels.Count} returns to the menu");
        // The first visits warm caches up; from then on nothing may grow with the nights played.
        var settled = levels[2];
        var last = levels[^1];
        LongRun.Report(output, $"Soak: {nights} nights in {clock.Elapsed.TotalSeconds:F1} s; at the menu after warm-up / at the end: " +
            $"objects {settled.Objects}/{last.Objects}, routines {settled.Routines}/{last.Routines}, keys {settled.Keys}/{last.Keys}, " +
            $"ad objects {settled.AdObjects}/{last.AdObjects}, managed memory {settled.Memory / 1024} KB/{last.Memory / 1024} KB.");
        Assert.All(levels.Skip(2), level =>
        {
            Assert.Equal(settled.Objects, level.Objects);
            // Routines and ad objects vary with the moment, so they may drop below the baseline
            // but not exceed it; objects and keys must match exactly.
            Assert.InRange(level.Routines, 0, settled.Routines);
            Assert.Equal(settled.Keys, level.Keys);
            Assert.InRange(level.AdObjects, 0, settled.AdObjects);
        });
        // Memory is never exactly level, so 16 MB of growth is allowed over the whole run.
        Assert.True(last.Memory < settled.Memory + 16 * 1024 * 1024, $"managed memory grew from {settled.Memory} to {last.Memory}");
    }

    private static Level Measure(WholeGame game)
    {
        // Lets the freshly opened menu settle before counting.
        game.Host.Step(2);
        var canvas = game.Runtime.Objects.FindByName("HouseAds");
        int adObjects = game.Ads.Banners.Count + game.Ads.Interstitials.Count + (canvas?.Transform.ChildCount ?? 0);
        // Forces a full collection first, so that garbage waiting to be collected is not counted
        // as growth.
        return new Level(game.Runtime.Objects.All.Count, game.Runtime.RoutineCount, game.Store.Snapshot().Count, adObjects,
            GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>From the menu, one night: started, survived (or lost), and back to the menu when it was the last.</summary>
    private static void PlayOneNight(WholeGame game, bool lose)
    {
        if (game.Scene == SceneNames.Menu)
        {
            Assert.True(game.TapButton(MenuButtons.StartNormal), "no START NIGHT in the menu");
            Assert.True(Until(game, () => game.Scene == SceneNames.Night, 600), "the night did not open");
        }
        CloseAds(game);
        // The tap is itself the condition: it is retried each frame until the button can be
        // pressed.
        Assert.True(Until(game, () => game.TapButton(NightButtons.Start), 600), "no start button");
        game.Host.Step(2);
        var cc = Scenes.FindOfType<ControlCam>()!;
        if (lose) cc.EnergyCheat(-100);
        else cc.WinCheat();
        // The night is over once the menu button took a tap, or the next button shows with no ad
        // suspending the game.
        Assert.True(Until(game, () =>
            CloseAds(game) || game.TapButton(NightButtons.Menu) || (cc.nextBtn is { ActiveInHierarchy: true } && !game.Runtime.IsSuspended),
            1200), "the night did not end");
        if (game.Scene == SceneNames.Night && game.PressableButtons().Any(b => b.Object.Name == NightButtons.Menu))
            game.TapButton(NightButtons.Menu);
        // Going to the menu destroys cc with its scene, so IsDestroyed is tested before its button
        // is read.
        Until(game, () => game.Scene == SceneNames.Menu || cc is { IsDestroyed: false, nextBtn.ActiveInHierarchy: true } && !game.Runtime.IsSuspended, 600);
        CloseAds(game);
    }

    /// <summary>
    /// Returns false on both paths, so inside a condition it only acts on the ad and leaves the
    /// decision to the alternatives after it.
    /// </summary>
    private static bool CloseAds(WholeGame game)
    {
        if (!game.Runtime.IsSuspended) return false;
        game.TapButton("AdClose");
        game.Host.Step();
        return false;
    }

    private static bool Until(WholeGame game, Func<bool> done, int maxFrames)
    {
        // The condition is checked before each step and once more after the last, so one that
        // already holds costs no frame. It may run maxFrames + 1 times, which matters when it
        // taps.
        for (int i = 0; i < maxFrames; i++)
        {
            if (game.Dialogs.Current is { } dialog) game.Dialogs.Press(dialog, AlertButtonRole.Positive);
            if (done()) return true;
            game.Host.Step();
        }
        return done();
    }
}
