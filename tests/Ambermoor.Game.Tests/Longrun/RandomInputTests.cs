using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Ambermoor.Game.Tests.Longrun;

/// <summary>
/// Seeded random taps and keys across every scene a player reaches, from the boot and its consent
/// dialog to the win and lose screens and every ad: nothing may throw or log an error, and the
/// menu must be reachable at the end.
/// </summary>
public sealed class RandomInputTests(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "LongRun")]
    public void RandomTapsAndKeys_InEveryScene_LogNoErrorAndLeaveTheMenuReachable()
    {
        int frames = LongRun.Size(ci: 10_000, full: 200_000);
        const int seed = 11;
        // Ads as often as the controller asks, so that a short run meets every kind.
        var game = new WholeGame(seed, new AdPacingSettings());
        var random = new Random(seed);
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var clock = Stopwatch.StartNew();

        for (int frame = 0; frame < frames; frame++)
        {
            RandomPlayer.Act(game, random);
            game.Host.Step();
            Note(game, seen);
        }

        Assert.False(game.Runtime.QuitRequested, "the run was quit");
        Assert.Equal(frames, game.Host.Frame);
        var errors = game.Errors.Select(e => $"frame {e.Frame}: {e.Text}").Take(5).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.True(ReachMenu(game), $"the menu could not be reached from {game.Scene}");
        LongRun.Report(output, $"Random input: {frames} frames, seed {seed}, {clock.Elapsed.TotalSeconds:F1} s, " +
            $"0 errors, saw {string.Join(", ", seen)}.");
        // The short run must reach the night and its ads; the full run every screen, results included.
        var expected = new SortedSet<string> { "boot dialog", "loading", "menu", "night", "interstitial", "banner" };
        if (LongRun.Full) expected.UnionWith(new[] { "level select", "pause", "lose screen", "win screen", "rewarded video" });
        Assert.Superset(expected, seen);
    }

    private static void Note(WholeGame game, SortedSet<string> seen)
    {
        if (game.Dialogs.IsOpen) seen.Add(game.Scene == SceneNames.Boot ? "boot dialog" : "dialog");
        if (game.Ads.FullScreenAd is IInterstitialAd) seen.Add("interstitial");
        if (game.Ads.FullScreenAd is IRewardedVideoAd) seen.Add("rewarded video");
        if (game.Ads.Banners.Any(b => b.OnScreen)) seen.Add("banner");
        switch (game.Scene)
        {
            case SceneNames.Loading: seen.Add("loading"); break;
            case SceneNames.Menu:
                seen.Add(Scenes.Find("PopupLevels") is { ActiveInHierarchy: true } ? "level select" : "menu");
                break;
            case SceneNames.Night:
                seen.Add("night");
                if (Scenes.Find("Pause Screen") is { ActiveInHierarchy: true }) seen.Add("pause");
                if (Scenes.Find("Win Screen") is { ActiveInHierarchy: true }) seen.Add("win screen");
                if (Scenes.Find("Lose Screen") is { ActiveInHierarchy: true }) seen.Add("lose screen");
                break;
        }
    }

    /// <summary>What a player does to get back to the title menu from wherever the run stopped.</summary>
    private static bool ReachMenu(WholeGame game)
    {
        for (int frame = 0; frame < 3000; frame++)
        {
            if (game.Scene == SceneNames.Menu) return true;
            if (game.Dialogs.Current is { } dialog) game.Dialogs.Press(dialog, AlertButtonRole.Positive);
            else if (game.Runtime.IsSuspended) game.TapButton("AdClose");
            else if (game.Scene == SceneNames.Night && frame % 10 == 0
                && !game.TapButton(NightButtons.Menu) && !game.TapButton(NightButtons.PauseMenu) && !game.TapButton(NightButtons.Start))
                game.Runtime.Keys.Tap(Key.Escape);
            game.Host.Step();
        }
        return game.Scene == SceneNames.Menu;
    }
}
