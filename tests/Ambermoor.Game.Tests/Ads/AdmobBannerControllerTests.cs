/*
 * Drives AdmobBannerController against the house ad network and checks its log lines, the saved
 * money and the ads the network has recorded. AdRig supplies a headless host, a memory store and a
 * network with no load delay; StartController builds the controller and runs two frames, by which
 * time the first interstitial and video have been answered. Network settings that should affect
 * those first loads must therefore be changed before StartController. Sixty frames make one game
 * second, which is what the step counts are based on.
 */
namespace Ambermoor.Game.Tests.Ads;

public sealed class AdmobBannerControllerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the store, log and network start
    /// empty every time.
    /// </summary>
    private readonly AdRig rig = new();

    [Fact]
    public void Start_LoadsInterstitialAndVideo_WithPlainRequests()
    {
        rig.StartController();

        Assert.True(rig.Log.Contains("HandleInterstitialLoaded event received"));
        Assert.True(rig.Log.Contains("HandleRewardBasedVideoLoaded event received"));
        var interstitial = Assert.Single(rig.Network.Interstitials);
        Assert.Equal("full-unit", interstitial.UnitId);
        Assert.Empty(interstitial.LastRequest!.TestDevices);
        Assert.Equal("reward-unit", rig.Network.Video.UnitId);
        Assert.Empty(rig.Network.Video.LastRequest!.TestDevices);
    }

    [Theory]
    [InlineData(true, "HandleInterstitialFailedToLoad event received with message: No fill")]
    [InlineData(false, "HandleRewardBasedVideoFailedToLoad event received with message: No fill")]
    public void FailedLoad_LogsTheNetworksMessage(bool interstitial, string line)
    {
        (interstitial ? rig.Network.Settings.Interstitial : rig.Network.Settings.RewardedVideo).Fails = true;
        // Starting the controller sends both loads, so the failure flag has to be set before this
        // call.
        rig.StartController();

        Assert.True(rig.Log.Contains(line));
    }

    [Fact]
    public void ShowInterstitial_WhenLoaded_ShowsIt_AsksForTheNext_AndLogsEveryStep()
    {
        var controller = rig.StartController();
        controller.ShowInterstitial();
        rig.Host.Step(1);

        Assert.True(rig.Log.Contains("Show FullBanner"));
        Assert.True(rig.Log.Contains("HandleInterstitialOpened event received"));
        // Showing the first interstitial requests its replacement at once. The list keeps creation
        // order, so index 0 is still the one on screen.
        Assert.Equal(2, rig.Network.Interstitials.Count);
        Assert.True(rig.Network.Interstitials[0].OnScreen);

        rig.Click("AdMore");
        rig.Click("AdClose");
        rig.Host.Step(1);
        Assert.True(rig.Log.Contains("HandleInterstitialLeftApplication event received"));
        Assert.True(rig.Log.Contains("HandleInterstitialClosed event received"));
        // One loaded line comes from the start and one from the replacement requested by the show;
        // closing adds none.
        Assert.Equal(2, rig.Count("HandleInterstitialLoaded event received"));
    }

    [Fact]
    public void ShowInterstitial_BeforeItLoaded_DoesNothing_AndTheLoadGoesOn()
    {
        // StartController runs two frames, about 0.03 s, so a one-second delay leaves the load
        // pending when the show is asked for. The 60 frames further down carry it past the second.
        rig.Network.Settings.LoadDelay = 1f;
        var controller = rig.StartController();
        int lines = rig.Log.Lines.Count;
        controller.ShowInterstitial();

        // An unchanged line count shows that the early call is silent as well as without effect.
        Assert.Equal(lines, rig.Log.Lines.Count);
        Assert.Single(rig.Network.Interstitials);
        rig.Host.Step(60);
        Assert.True(rig.Log.Contains("HandleInterstitialLoaded event received"));
    }

    [Fact]
    public void ShowInterstitial_InsideTheGamesFrequencyCap_ShowsNothing_LogsNothing_AndKeepsTheLoadedAd()
    {
        // Registering the pacing service is what puts the startup hold in force; the other tests
        // of this class run without it, so their interstitials show at once.
        rig.Host.Runtime.Services.Register(new AdPacing(rig.Host.Runtime, AdUnits.Pacing));
        var controller = rig.StartController();
        int lines = rig.Log.Lines.Count;

        controller.ShowInterstitial();
        rig.Host.Step(1);

        Assert.Equal(lines, rig.Log.Lines.Count);
        Assert.Null(rig.Network.FullScreenAd);
        // A refused show neither uses up the loaded ad nor requests another.
        Assert.Single(rig.Network.Interstitials);
        rig.Host.FrameDelta = 0.25;
        // With frames of a quarter second, four steps pass one second, so a hold of 30 s would
        // take 120 steps.
        rig.Host.Step((int)(AdUnits.Pacing.StartupHoldSeconds * 4));
        controller.ShowInterstitial();
        rig.Host.Step(1);
        Assert.Equal(1, rig.Count("Show FullBanner"));
        Assert.NotNull(rig.Network.FullScreenAd);
    }

    [Fact]
    public void FailedInterstitial_IsNotRetried()
    {
        rig.Network.Settings.Interstitial.Fails = true;
        var controller = rig.StartController();
        controller.ShowInterstitial();
        rig.Host.Step(5);

        Assert.Single(rig.Network.Interstitials);
        // A count of one after the show call and five more frames means that neither the failure
        // nor the refused show started another load.
        Assert.Equal(1, rig.Network.Interstitials[0].LoadCount);
        Assert.False(rig.Log.Contains("Show FullBanner"));
    }

    /// <summary>
    /// The network's amount reaches the log line but not the credit: with 200 saved and an amount
    /// of 1, the total is 200 + 1500 = 1700. A null start leaves the key unset, and the total then
    /// counts from zero.
    /// </summary>
    [Theory]
    [InlineData(10.0, null, 1500, "HandleRewardBasedVideoRewarded event received for 10 coins")]
    [InlineData(1.0, 200, 1700, "HandleRewardBasedVideoRewarded event received for 1 coins")]
    [InlineData(0.0, 1500, 3000, "HandleRewardBasedVideoRewarded event received for 0 coins")]
    [InlineData(2.5, null, 1500, "HandleRewardBasedVideoRewarded event received for 2.5 coins")]
    public void WatchedVideo_CreditsExactly1500Money_WhateverTheAmount(double amount, int? before, int after, string line)
    {
        rig.Network.Settings.RewardAmount = amount;
        if (before is int b) rig.Store.SetInt(SaveKeys.Money, b);
        var controller = rig.StartController();
        controller.ShowRewardBasedVideo();
        // The rig's video lasts one second, or 60 frames, and then closes by itself; the ten extra
        // frames leave room for its closing events.
        rig.Host.Step(70);

        Assert.Equal(after, rig.Store.GetInt(SaveKeys.Money));
        Assert.True(rig.Log.Contains(line));
        Assert.False(rig.Store.HasKey(SaveKeys.Gold));
        // The money property reads the gold key, not the money key that the reward is added to, so
        // it stays at zero here.
        Assert.Equal(0, controller.money);
    }

    [Fact]
    public void WatchedVideo_LogsOpenStartClose_AndLoadsTheNextVideo()
    {
        var controller = rig.StartController();
        controller.ShowRewardBasedVideo();
        rig.Host.Step(70);

        Assert.True(rig.Log.Contains("HandleRewardBasedVideoOpened event received"));
        Assert.True(rig.Log.Contains("HandleRewardBasedVideoStarted event received"));
        Assert.True(rig.Log.Contains("HandleRewardBasedVideoClosed event received"));
        // The video is one object loaded again, so its load count rises to 2, whereas each
        // interstitial is a new object in a list.
        Assert.Equal(2, rig.Network.Video.LoadCount);
        Assert.True(rig.Network.Video.IsLoaded);
    }

    [Fact]
    public void VideoClosedWithoutReward_StillLoadsTheNext_AndCreditsNothing()
    {
        var controller = rig.StartController();
        controller.ShowRewardBasedVideo();
        // One frame is far short of the one-second video, so closing it now comes before the
        // reward is earned.
        rig.Host.Step(1);
        rig.Click("AdMore");
        rig.Click("AdClose");
        rig.Host.Step(2);

        Assert.True(rig.Log.Contains("HandleRewardBasedVideoLeftApplication event received"));
        Assert.True(rig.Log.Contains("HandleRewardBasedVideoClosed event received"));
        // Testing for the key is stricter than testing for zero, because a credit of nothing would
        // still have written it.
        Assert.False(rig.Store.HasKey(SaveKeys.Money));
        Assert.Equal(2, rig.Network.Video.LoadCount);
    }

    [Fact]
    public void ShowRewardBasedVideo_NotLoaded_SaysSo()
    {
        rig.Network.Settings.RewardedVideo.Fails = true;
        var controller = rig.StartController();
        controller.ShowRewardBasedVideo();

        Assert.True(rig.Log.Contains("Reward based video ad is not ready yet"));
        Assert.False(rig.Network.Video.OnScreen);
    }

    [Fact]
    public void FirstBanner_ComesFourGameSecondsAfterStart_AndWaitsWhilePaused()
    {
        rig.StartController();
        // The scale is set after the two starting frames, which therefore already count towards
        // the four seconds.
        rig.Host.Runtime.Time.Scale = 0f;
        // Ten seconds of frames pass at scale zero, so a delay measured in real time would have
        // brought the banner by now.
        rig.Host.Step(600);
        Assert.Empty(rig.Network.Banners);

        rig.Host.Runtime.Time.Scale = 1f;
        // With the two starting frames this makes 239, or 3.98 s, just short of four. The next
        // three bring it to 242, or 4.03 s.
        rig.Host.Step(237);
        Assert.Empty(rig.Network.Banners);
        rig.Host.Step(3);

        var banner = Assert.Single(rig.Network.Banners);
        Assert.Equal("banner-unit", banner.UnitId);
        Assert.Equal(BannerPosition.Bottom, banner.Position);
        Assert.Equal(BannerSize.FullWidth, banner.Size.Width);
        Assert.True(banner.OnScreen);
    }

    [Fact]
    public void ANewBanner_ReplacesTheOldOne_SoBannersDoNotPileUp()
    {
        var controller = rig.StartController();
        controller.showAdMobBanner();
        controller.showAdMobBanner();
        rig.Host.Step(1);

        // Assert.Single requires the replaced banner to have left the network's list, not merely
        // to be hidden.
        Assert.True(Assert.Single(rig.Network.Banners).OnScreen);
        controller.hideAdMobBannerBottom();
        Assert.DoesNotContain(rig.Network.Banners, b => b.OnScreen);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "SIMULATOR", "5e1b9d04c7a2f8316b0e4d92a7c35f18" })]
    public void BannerRequests_NameTestDevicesOnlyWithTheBuildSwitch(bool showTestAds, string[] devices)
    {
        var controller = rig.StartController();
        // The switch is read when a banner is requested, so setting it after the controller has
        // started still takes effect.
        controller.ShowTestAds = showTestAds;
        controller.showAdMobBanner();

        Assert.Equal(devices, rig.Network.Banners.Single().LastRequest!.TestDevices);
    }

    [Fact]
    public void TestDevice_IsASettingOf32LowercaseHexDigits()
    {
        var controller = rig.StartController();
        Assert.Matches("^[0-9a-f]{32}$", controller.TestDeviceId);

        controller.TestDeviceId = "00112233445566778899aabbccddeeff";
        controller.ShowTestAds = true;
        controller.showAdMobBanner();
        // Index 1 is the configured device; index 0 holds the simulator entry.
        Assert.Equal("00112233445566778899aabbccddeeff", rig.Network.Banners.Single().LastRequest!.TestDevices[1]);
    }

    [Fact]
    public void Money_WritesGoldAndEveryText()
    {
        var controller = rig.StartController();
        UiText first = null!, second = null!;
        rig.Host.Build(() =>
        {
            first = new SceneObject("Coins").Add<UiText>();
            second = new SceneObject("Coins2").Add<UiText>();
        });

        // The first assignment comes before any labels are attached, so the setter has to save the
        // value without them.
        controller.money = 250;
        Assert.Equal(250, rig.Store.GetInt(SaveKeys.Gold));
        Assert.Equal(250, controller.money);

        controller.totalMoneys = new[] { first, second };
        controller.money = 40;
        Assert.Equal(new[] { "40", "40" }, new[] { first.Text, second.Text });
        Assert.Equal(40, rig.Store.GetInt(SaveKeys.Gold));
    }

    [Fact]
    public void Controller_SurvivesSceneLoads_AndALaterCopyRemovesItself()
    {
        // The two scenes name their controllers differently, so the surviving object's name tells
        // which copy stayed.
        rig.Host.Runtime.Scenes.Add(SceneNames.Boot, () => AdRig.NewController("BootAds"));
        rig.Host.Runtime.Scenes.Add(SceneNames.Menu, () => AdRig.NewController("MenuAds"));
        rig.Host.Runtime.LoadSceneNow(SceneNames.Boot);
        rig.Host.Step(2);
        var first = AdmobBannerController.Instance;

        rig.Host.Runtime.Scenes.Load(SceneNames.Menu);
        rig.Host.Step(3);

        Assert.NotNull(first);
        Assert.Same(first, AdmobBannerController.Instance);
        Assert.Equal("BootAds", first.Name);
        Assert.NotNull(rig.Host.Runtime.Objects.FindByName("BootAds"));
        // The search includes inactive objects, so a copy that was only switched off would fail
        // here too.
        Assert.Null(rig.Host.Runtime.Objects.FindByNameIncludingInactive("MenuAds"));
        // A second interstitial would mean that the later copy had begun loading before it removed
        // itself.
        Assert.Single(rig.Network.Interstitials);
    }

    [Fact]
    public void WithoutANetwork_WarnsOnceAndDoesNothing()
    {
        // The rig still builds a network but does not register it, so its empty lists can show
        // that nothing reached it.
        var bare = new AdRig(withNetwork: false);
        var controller = bare.StartController();
        controller.showAdMobBanner();
        controller.ShowInterstitial();
        controller.hideAdMobBannerBottom();
        // Five seconds of frames go past the four-second banner delay, so the timed banner is
        // covered by the single warning as well.
        bare.Host.Step(300);

        Assert.Equal(1, bare.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text == "No ad network is registered; adverts are off."));
        Assert.Empty(bare.Network.Interstitials);
        Assert.Empty(bare.Network.Banners);
        Assert.DoesNotContain(bare.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
