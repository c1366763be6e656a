namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>Adverts around a night that was reached through the boot scene, and the same seed playing the same night.</summary>
public sealed class NightAdsAndSeedTests
{
    private const string ShownInterstitial = "Show FullBanner";
    private const string AdClose = "AdClose";

    [Fact]
    public void EnteringTheNight_PutsUpTheBanner_AndShowsTheLoadedInterstitial()
    {
        var run = NightRun.BootThenNight();

        // The boot's interstitial is shown as play starts, and showing it asks for the next one.
        Assert.Equal(1, run.LogCount(ShownInterstitial));
        Assert.Equal(2, run.LogCount("HandleInterstitialLoaded event received"));
        Assert.Equal(1, run.LogCount("HandleRewardBasedVideoLoaded event received"));
        Assert.Contains("Switch game state to Play", run.LogTexts);
        run.Host.Step(2);
        Assert.Equal(1, run.LogCount("HandleInterstitialOpened event received"));
        var banner = Assert.Single(run.Ads!.Banners, b => b.Wanted);
        Assert.Equal(BannerPosition.Bottom, banner.Position);
        // The full-screen ad covers the banner until it closes.
        Assert.False(banner.OnScreen);
        Assert.DoesNotContain(run.LogTexts, t => t.StartsWith("No ad controller", StringComparison.Ordinal));

        run.Click(AdClose);
        run.Host.Step(2);
        Assert.Equal(1, run.LogCount("HandleInterstitialClosed event received"));
        Assert.Null(run.Runtime.Ui.FindButton(AdClose));
        Assert.True(banner.OnScreen);
    }

    [Fact]
    public void LosingTheNight_ShowsTheNextInterstitial()
    {
        var run = NightRun.BootThenNight();
        run.Host.Step(2);
        run.Click(AdClose);
        run.Host.Step(2);
        run.StartNight();
        run.Host.Step(60);
        int before = run.LogCount(ShownInterstitial);

        run.Cc.EnergyCheat(-100);
        Assert.True(run.PlayUntil(() => run.Shown("Lose Screen"), 220), "no lose screen");

        Assert.Equal(before + 1, run.LogCount(ShownInterstitial));
        run.Host.Step(2);
        Assert.Equal(2, run.LogCount("HandleInterstitialOpened event received"));
    }

    [Fact]
    public void ANightOpenedDirectly_SkipsItsAdvertsWithAWarning_AndStillPlays()
    {
        var run = new NightRun().OpenNight();
        run.StartNight();
        run.Cc.EnergyCheat(-100);
        Assert.True(run.PlayUntil(() => run.Shown("Lose Screen"), 220), "no lose screen");

        var warnings = run.Runtime.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains("No ad controller in this run; banner skipped.", warnings);
        Assert.Equal(2, warnings.Count(w => w == "No ad controller in this run; interstitial skipped."));
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>Where every performer stands after a stretch of night with the careful guard at the buttons.</summary>
    private static string[] PositionsAfter(int seed, int frames)
    {
        var run = new NightRun(seed).OpenNight();
        run.PlayUntil(() => false, frames, NightRun.AtTheDesk(new CarefulGuard()));
        return run.Performers.Select(p => $"{p.Model} {p.Object.ActiveSelf} {p.CurZone} {p.Transform.Position}").ToArray();
    }

    [Fact]
    public void TheSameSeed_PlaysTheSameNight()
    {
        // Far enough into night 1 that the fox has picked a few waypoints of its own: two seeds can
        // still agree on one early pick.
        var first = PositionsAfter(seed: 11, frames: 7000);

        Assert.Equal(first, PositionsAfter(seed: 11, frames: 7000));
        Assert.NotEqual(first, PositionsAfter(seed: 12, frames: 7000));
    }
}
