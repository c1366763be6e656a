using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Ambermoor.Game.Tests.Longrun;

/// <summary>
/// An hour of seeded random play over the menus and the nights, with the game's own ad pacing:
/// the full-window ads the game puts up come at most one in any three minutes and none in the
/// first two, the game stands still under every full-window ad, and no banner covers a pixel of
/// the 3D view.
/// </summary>
public sealed class ScriptedHourTests(ITestOutputHelper output)
{
    private const double CapSeconds = 180, StartupSeconds = 120;

    [Fact]
    [Trait("Category", "LongRun")]
    public void AnHourOfPlay_KeepsToTheAdPacing_StandsStillUnderAds_AndShowsNoPictureUnderABanner()
    {
        int frames = LongRun.Size(ci: 20_000, full: 216_000);
        const int seed = 20;
        var game = new WholeGame(seed);
        var random = new Random(seed);
        var slot = FullScreenSlot.Of(game.Runtime);
        var clock = Stopwatch.StartNew();
        var imposed = new List<double>();
        var chosen = new List<double>();
        object? lastOpen = null;
        int framesUnderAds = 0, movingUnderAds = 0, bannerFrames = 0;
        double pixelsUnderBanners = 0;
        var moving = new List<string>();

        for (int frame = 0; frame < frames; frame++)
        {
            // A person watches a tape for a battery now and then, not at every start button, and seldom bothers to close a banner.
            RandomPlayer.Act(game, random, name => name switch
            {
                NightButtons.BatteryOffer => random.Next(32) != 0,
                "AdBannerClose" or StageBanner.CloseButtonName or StageWidget.CloseButtonName => random.Next(64) != 0,
                _ => false,
            });
            // Under a full-window ad a player closes it sooner or later.
            if (slot.Current is not null && random.Next(240) == 0) game.TapButton("AdClose");
            bool underAd = slot.Current is not null;
            var before = (game.Runtime.Time.Time, Timer: Scenes.FindOfType<ControlCam>()?.timer);
            string scene = game.Scene;
            game.Host.Step();

            if (slot.Current is { } open && open != lastOpen)
            {
                (open is IRewardedVideoAd ? chosen : imposed).Add(game.Runtime.Time.RealTime);
            }
            lastOpen = slot.Current;
            if (underAd && slot.Current is not null && game.Scene == scene)
            {
                framesUnderAds++;
                var after = (game.Runtime.Time.Time, Timer: Scenes.FindOfType<ControlCam>()?.timer);
                if (after != before)
                {
                    movingUnderAds++;
                    if (moving.Count < 5) moving.Add($"frame {frame}: game time {before} -> {after}");
                }
            }
            var view = game.Runtime.Ui.ViewRect;
            bool banner = false;
            foreach (var strip in Banners(game))
            {
                banner = true;
                pixelsUnderBanners += view.OverlapArea(strip);
            }
            if (banner) bannerFrames++;
        }

        // Each change of the game state to Play, Win or Lose asks for a full-window ad.
        int asked = game.Runtime.Log.Lines.Count(l => l.Text is "Switch game state to Play" or "Switch game state to Win" or "Switch game state to Lose");
        int mostInAWindow = MostWithin(imposed, CapSeconds);
        int mostWithVideos = MostWithin(imposed.Concat(chosen).Order().ToList(), CapSeconds);
        double shortest = imposed.Zip(imposed.Skip(1), (a, b) => b - a).DefaultIfEmpty(double.NaN).Min();
        LongRun.Report(output, string.Create(CultureInfo.InvariantCulture,
            $"Scripted hour: {frames} frames ({frames / 60.0 / 60:F1} minutes of play), seed {seed}, {clock.Elapsed.TotalSeconds:F1} s; " +
            $"{asked} times the game asked for a full-window ad; full-window ads put up: {imposed.Count} (first at {(imposed.Count > 0 ? imposed[0] : double.NaN):F0} s, " +
            $"shortest gap {shortest:F0} s, at most {mostInAWindow} in any 3 minutes), videos the player chose: {chosen.Count} " +
            $"(with them, at most {mostWithVideos} full-window ads in any 3 minutes); {framesUnderAds} frames under a full-window ad, " +
            $"{movingUnderAds} with game time moving; {bannerFrames} frames with a banner, {pixelsUnderBanners:F0} pixels of the 3D view under it."));

        Assert.Empty(game.Errors.Select(e => e.Text));
        Assert.True(imposed.Count > 0 || !LongRun.Full, "the hour brought no full-window ad at all");
        Assert.True(imposed.Count == 0 || imposed[0] >= StartupSeconds, $"a full-window ad came {imposed.FirstOrDefault():F1} s after start-up");
        Assert.True(mostInAWindow <= 1, $"{mostInAWindow} full-window ads came within 3 minutes; shortest gap {shortest:F1} s");
        Assert.True(movingUnderAds == 0, string.Join("\n", moving));
        Assert.True(framesUnderAds > 0, "no frame was ever under a full-window ad");
        Assert.True(bannerFrames > 0, "no banner was ever on screen");
        Assert.Equal(0, pixelsUnderBanners);
    }

    /// <summary>The largest number of <paramref name="times"/> (ascending) that fall within any <paramref name="window"/> seconds.</summary>
    private static int MostWithin(IReadOnlyList<double> times, double window)
    {
        int most = 0;
        for (int first = 0, last = 0; last < times.Count; last++)
        {
            while (times[last] - times[first] >= window) first++;
            most = Math.Max(most, last - first + 1);
        }
        return most;
    }

    /// <summary>Every banner strip on screen, of either network, in window pixels.</summary>
    private static IEnumerable<ScreenRect> Banners(WholeGame game)
    {
        foreach (var obj in game.Runtime.Objects.All)
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && (obj.Name == "AdBanner" || obj.Name.StartsWith("ApBanner", StringComparison.Ordinal)) &&
                obj.GetComponent<UiRect>() is { } rect && obj.Transform.Parent?.Object.GetComponent<UiCanvas>() is not null)
                yield return rect.ScreenRect;
    }
}
