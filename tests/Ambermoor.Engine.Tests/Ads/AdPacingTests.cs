namespace Ambermoor.Engine.Tests.Ads;

/// <summary>
/// The desktop networks' own pacing, as a real network caps itself: no full-window ad in the first
/// two minutes nor twice in three, not-loaded inside the cap, a closed banner or card away for ten
/// minutes, the player's own video never held back.
/// </summary>
public sealed class AdPacingTests
{
    private static readonly AdPacingSettings Paced = new() { FullScreenCapSeconds = 180f, StartupHoldSeconds = 120f, ClosedPlacementSeconds = 600f };

    private readonly HeadlessHost host = new();
    private readonly HouseAdNetwork network;
    private readonly AdEventRecorder recorder;

    public AdPacingTests()
    {
        host.Runtime.Services.Register(new AdPacing(host.Runtime, Paced));
        network = new HouseAdNetwork(host.Runtime, new HouseAdSettings { LoadDelay = 0f, VideoSeconds = 1f });
        recorder = new AdEventRecorder(host);
    }

    private double Now => host.Runtime.Time.RealTime;

    /// <summary>Lets real time pass in quarter-second frames (the longest frame the runtime takes).</summary>
    private void Wait(double seconds)
    {
        host.FrameDelta = 0.25;
        host.Step((int)Math.Ceiling(seconds * 4));
        host.FrameDelta = 1.0 / 60.0;
    }

    private void Click(string name) => Assert.True(host.Runtime.Ui.ClickButton(host.Runtime.Ui.FindButton(name)), name);

    private IInterstitialAd LoadedInterstitial()
    {
        var ad = network.CreateInterstitial("unit");
        ad.Load(AdRequest.Plain);
        host.Step();
        return ad;
    }

    private void ShowAndClose(IInterstitialAd ad)
    {
        ad.Show();
        host.Step();
        Assert.NotNull(network.FullScreenAd);
        Click(HouseAdCanvas.CloseButtonName);
        host.Step();
    }

    [Fact]
    public void AnInterstitial_IsNotLoadedInTheFirstTwoMinutes_AndShowingItThenPutsNothingOnScreen()
    {
        var ad = LoadedInterstitial();
        recorder.Watch(ad);
        Wait(119);

        Assert.False(ad.IsLoaded);
        ad.Show();
        host.Step();
        Assert.Null(network.FullScreenAd);
        Assert.False(host.Runtime.IsSuspended);
        Assert.Empty(recorder.Events);

        Wait(1.5);
        Assert.True(ad.IsLoaded);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(179, false)]
    [InlineData(180.5, true)]
    public void AfterOneFullWindowAd_TheNextWaitsThreeMinutesFromWhenItWentUp(double later, bool fills)
    {
        Wait(120);
        double shownAt = Now;
        ShowAndClose(LoadedInterstitial());
        var next = LoadedInterstitial();

        Wait(later - (Now - shownAt));

        Assert.Equal(fills, next.IsLoaded);
    }

    [Fact]
    public void TheRewardedVideo_PlaysWhenThePlayerAsks_EvenAtStartUpAndRightAfterAnInterstitial_AndTheCapCountsFromIt()
    {
        var video = network.RewardedVideo;
        recorder.Watch(video);
        video.Load(AdRequest.Plain, "video");
        host.Step();

        Assert.True(video.IsLoaded);
        video.Show();
        host.Step();
        Assert.Same(video, network.FullScreenAd);
        Wait(2);
        Assert.Contains("rewarded 10 coins", recorder.Events);

        // The cap now runs from the video: two minutes after start-up is not enough.
        Wait(120 - Now + 1);
        var ad = LoadedInterstitial();
        Assert.False(ad.IsLoaded);
        Wait(180);
        Assert.True(ad.IsLoaded);
        ShowAndClose(ad);

        video.Load(AdRequest.Plain, "video");
        host.Step();
        Assert.True(video.IsLoaded);
    }

    [Fact]
    public void ABannerThePlayerClosed_StaysAwayTenMinutes_ThenANewOneOfItsUnitShows()
    {
        var size = network.AdaptiveBannerSize(BannerSize.FullWidth);
        var first = network.CreateBanner("strip", size, BannerPosition.Bottom);
        first.Load(AdRequest.Plain);
        first.Show();
        host.Step();
        Assert.True(network.Banners.Single().OnScreen);

        Click(HouseAdCanvas.BannerCloseName);
        host.Step();
        Assert.DoesNotContain(network.Banners, b => b.OnScreen);

        // Asked again, as a level start does: no fill for that unit, while another unit still fills.
        first.Destroy();
        var again = network.CreateBanner("strip", size, BannerPosition.Bottom);
        recorder.Watch(again);
        again.Load(AdRequest.Plain);
        again.Show();
        Wait(599);
        Assert.Equal(new[] { "failed: " + HouseAd.NoFillMessage }, recorder.Events);
        Assert.DoesNotContain(network.Banners, b => b.OnScreen);

        again.Destroy();
        var later = network.CreateBanner("strip", size, BannerPosition.Bottom);
        Wait(1.5);
        later.Load(AdRequest.Plain);
        later.Show();
        host.Step();
        Assert.True(((HouseBanner)later).OnScreen);
    }
}
