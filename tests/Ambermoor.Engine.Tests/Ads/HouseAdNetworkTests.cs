/*
 * Drives the built-in ad network through a headless host and checks what a caller sees: event
 * order, timing and the objects put on screen. Each test creates an ad, has the recorder watch it,
 * calls Load or Show, then steps frames, since ad events are delivered only by the frame loop. The
 * recorder turns events into strings, so one list comparison checks order, count and payload
 * together. Frames are a sixtieth of a second, and ad timers run on real time, not on scaled game
 * time.
 */
namespace Ambermoor.Engine.Tests.Ads;

public sealed class HouseAdNetworkTests
{
    private readonly HeadlessHost host = new();
    private readonly HouseAdNetwork network;
    private readonly AdEventRecorder recorder;

    public HouseAdNetworkTests()
    {
        // With no load delay, a single step finishes a load, and a one-second video lasts 60
        // frames. Tests that need a wait change Settings before calling Load.
        network = new HouseAdNetwork(host.Runtime, new HouseAdSettings { LoadDelay = 0f, VideoSeconds = 1f });
        recorder = new AdEventRecorder(host);
    }

    /// <summary>
    /// Presses a button as a player would. A missing object or button throws here, so a click also
    /// proves that the ad is on screen.
    /// </summary>
    private void Click(string name) => host.Runtime.Objects.FindByName(name)!.GetComponent<UiButton>()!.Click();

    [Fact]
    public void Load_AnswersAfterTheDelayInRealSeconds_EvenWhilePaused()
    {
        network.Settings.LoadDelay = 1.5f;
        var ad = network.CreateInterstitial("unit");
        recorder.Watch(ad);
        host.Runtime.Time.Scale = 0f;
        ad.Load(AdRequest.Plain);

        // At 60 frames a second, 89 frames are about 1.48 s, just short of the 1.5 s delay; the
        // 90th frame reaches it. The zero time scale must make no difference.
        host.Step(89);
        Assert.Empty(recorder.Events);
        Assert.False(ad.IsLoaded);

        host.Step(1);
        Assert.Equal(new[] { "loaded" }, recorder.Events);
        Assert.True(ad.IsLoaded);
    }

    [Fact]
    public void Events_ComeFromTheFrameLoop_NeverInsideTheCall()
    {
        var ad = network.CreateInterstitial("unit");
        recorder.Watch(ad);
        ad.Load(AdRequest.Plain);
        Assert.Empty(recorder.Events);

        host.Step(1);
        Assert.True(ad.IsLoaded);
        // Show only queues "opened", so the list still ends at "loaded" until the next step.
        ad.Show();
        Assert.Equal(new[] { "loaded" }, recorder.Events);

        host.Step(1);
        Assert.Equal(new[] { "loaded", "opened" }, recorder.Events);
    }

    [Theory]
    [InlineData("unit", true, "failed: No fill")]
    [InlineData("", false, "failed: " + HouseAd.MissingUnitMessage)]
    [InlineData("unit", false, "loaded")]
    public void Load_FailsWhenSetToOrWithoutUnitId(string unitId, bool fails, string expected)
    {
        network.Settings.Interstitial.Fails = fails;
        var ad = network.CreateInterstitial(unitId);
        recorder.Watch(ad);
        ad.Load(AdRequest.Plain);
        // One step would do; the second gives a wrongly repeated event the chance to show up in
        // the exact comparison below.
        host.Step(2);

        Assert.Equal(new[] { expected }, recorder.Events);
        Assert.Equal(expected == "loaded", ad.IsLoaded);
    }

    [Fact]
    public void Interstitial_ShowsFullScreenUntilClosed_AndIsUsedUp()
    {
        var ad = network.CreateInterstitial("unit");
        recorder.Watch(ad);
        ad.Load(AdRequest.Plain);
        host.Step(1);
        ad.Show();
        host.Step(1);

        Assert.True(host.Runtime.Objects.FindByName("AdClose")!.ActiveInHierarchy);
        // Showing uses up the load, so the second Show is ignored and adds no second "opened" to
        // the list.
        Assert.False(ad.IsLoaded);
        ad.Show();

        // Both clicks land in the same frame, yet "left" must come before "closed". Following the
        // ad's link does not close it.
        Click("AdMore");
        Click("AdClose");
        host.Step(1);

        Assert.Equal(new[] { "loaded", "opened", "left", "closed" }, recorder.Events);
        Assert.Null(host.Runtime.Objects.FindByName("AdClose"));
    }

    [Fact]
    public void Interstitial_ShowBeforeLoaded_DoesNothing()
    {
        network.Settings.LoadDelay = 1f;
        var ad = network.CreateInterstitial("unit");
        recorder.Watch(ad);
        ad.Load(AdRequest.Plain);
        ad.Show();
        // Five frames are far less than the 1 s delay, so the load is still pending and nothing
        // but the early Show could have put the ad up.
        host.Step(5);

        Assert.Empty(recorder.Events);
        Assert.Null(host.Runtime.Objects.FindByName("AdClose"));
    }

    [Fact]
    public void Banner_ShownBeforeItLoads_AppearsOnceLoaded_AndHidesAndGoes()
    {
        network.Settings.LoadDelay = 0.5f;
        var banner = (HouseBanner)network.CreateBanner("unit", network.AdaptiveBannerSize(BannerSize.FullWidth), BannerPosition.Bottom);
        banner.Load(AdRequest.Plain);
        banner.Show();
        // Half a second is 30 frames: after 10 the banner is still waiting, and after 40 the
        // earlier Show has taken effect without being called again.
        host.Step(10);
        Assert.False(banner.OnScreen);

        host.Step(30);
        Assert.True(banner.OnScreen);

        // Once the banner is loaded, Hide and Show work at once, with no step between the call and
        // the check.
        banner.Hide();
        Assert.False(banner.OnScreen);
        banner.Show();
        Assert.True(banner.OnScreen);

        banner.Destroy();
        host.Step(1);
        Assert.False(banner.OnScreen);
        Assert.Null(host.Runtime.Objects.FindByName("AdBanner"));
    }

    [Fact]
    public void Banner_ThatFailsToLoad_NeverAppears()
    {
        network.Settings.Banner.Fails = true;
        network.Settings.Banner.FailureMessage = "Network unreachable";
        var banner = (HouseBanner)network.CreateBanner("unit", new BannerSize(320, 50), BannerPosition.Bottom);
        recorder.Watch(banner);
        banner.Load(AdRequest.Plain);
        // The request to show is made before the outcome is known, so the failed load must leave
        // it unfulfilled.
        banner.Show();
        host.Step(3);

        Assert.False(banner.OnScreen);
        Assert.Equal(new[] { "failed: Network unreachable" }, recorder.Events);
    }

    [Fact]
    public void Banner_Click_OpensAndCloses()
    {
        var banner = network.CreateBanner("unit", new BannerSize(320, 50), BannerPosition.Bottom);
        recorder.Watch(banner);
        banner.Load(AdRequest.Plain);
        banner.Show();
        host.Step(1);
        Click("AdBanner");
        host.Step(1);

        Assert.Equal(new[] { "loaded", "opened", "closed" }, recorder.Events);
    }

    [Fact]
    public void RewardedVideo_CountsDownInRealTime_ThenPaysAndCloses()
    {
        network.Settings.RewardAmount = 2.5;
        var video = network.Video;
        recorder.Watch(video);
        video.Load(AdRequest.Plain, "reward-unit");
        host.Step(1);
        // Pausing before Show proves that the countdown ignores the time scale. Thirty frames are
        // half of the one-second video, so it is still running; the next thirty finish it, and the
        // reward comes before "closed".
        host.Runtime.Time.Scale = 0f;
        video.Show();
        Assert.Equal("Reward in 1", video.CountdownText);

        host.Step(30);
        Assert.True(video.OnScreen);
        Assert.Equal(new[] { "loaded", "opened", "started" }, recorder.Events);

        host.Step(30);
        Assert.False(video.OnScreen);
        Assert.Equal(new[] { "loaded", "opened", "started", "rewarded 2.5 coins", "closed" }, recorder.Events);
        Assert.False(video.IsLoaded);
    }

    [Fact]
    public void RewardedVideo_ClosedEarly_PaysNothing()
    {
        var video = network.Video;
        recorder.Watch(video);
        video.Load(AdRequest.Plain, "reward-unit");
        host.Step(1);
        video.Show();
        host.Step(1);
        Click("AdClose");
        // Two seconds is twice the video's length, so a countdown still running after the close
        // would have paid by now.
        host.Step(120);

        Assert.Equal(new[] { "loaded", "opened", "started", "closed" }, recorder.Events);
    }

    [Fact]
    public void RewardedVideo_IsOneSharedAd()
    {
        Assert.Same(network.RewardedVideo, network.RewardedVideo);
    }

    [Fact]
    public void Canvas_SurvivesSceneLoads_AndAdsKeepTicking()
    {
        host.Runtime.Scenes.Add("First", () => new SceneObject("first"));
        host.Runtime.Scenes.Add("Second", () => new SceneObject("second"));
        host.Runtime.LoadSceneNow("First");
        // The ad is created under the first scene but loaded only after the second has been
        // requested and stepped in, so "loaded" arrives only if the ad's ticking outlived the
        // change.
        var ad = network.CreateInterstitial("unit");
        recorder.Watch(ad);

        host.Runtime.Scenes.Load("Second");
        host.Step(1);
        ad.Load(AdRequest.Plain);
        host.Step(1);

        Assert.NotNull(host.Runtime.Objects.FindByName("HouseAds"));
        Assert.Equal(new[] { "loaded" }, recorder.Events);
    }

    /// <summary>
    /// FullWidth comes back unchanged as the width and gets the tall 90 height, like 728, while 320
    /// gets 50.
    /// </summary>
    [Theory]
    [InlineData(BannerSize.FullWidth, 90)]
    [InlineData(728, 90)]
    [InlineData(320, 50)]
    public void AdaptiveBannerSize_IsTallerOnWideScreens(int width, int height)
    {
        Assert.Equal(new BannerSize(width, height), network.AdaptiveBannerSize(width));
    }
}
