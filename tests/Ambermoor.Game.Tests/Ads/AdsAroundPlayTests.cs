/*
 * Runs full-window ads and banners of both networks over real scenes, checking that game time
 * stops under the former and that the latter cover no buttons. NightRun plays the night with the
 * house ads, while StageRig gives a smaller game for the second network's wrappers. Tests step the
 * host by frames, 60 to a game second, and click ad buttons by object name. ButtonsUnder does the
 * overlap check for the banner tests. Where AdPacing is registered, the time limits between ads
 * apply too.
 */
namespace Ambermoor.Game.Tests.Ads;

/// <summary>The house ads around real play: the night never runs under one, and the banner covers no control of any scene.</summary>
public sealed class AdsAroundPlayTests
{
    /// <summary>
    /// Gives a night two seconds into play. The advert that opens with the night has to be closed
    /// before StartNight, since the game stands still beneath it.
    /// </summary>
    private static NightRun NightUnderWay()
    {
        var run = NightRun.BootThenNight();
        run.Host.Step(2);
        run.Click("AdClose");
        run.StartNight();
        run.Host.Step(120);
        return run;
    }

    [Fact]
    public void ResumingFromPause_NeverLetsTheNightRunUnderTheInterstitial()
    {
        var run = NightUnderWay();
        run.Click(NightButtons.Pause);
        run.Host.Step(2);

        run.Click(NightButtons.Resume);
        // Timer and energy are read straight after the click, with no frame between, so even one
        // tick of play under the ad would show as a difference.
        int timer = run.Cc.timer;
        float energy = run.Energy;
        run.Host.Step(600);

        Assert.True(run.Runtime.IsSuspended);
        Assert.Equal(timer, run.Cc.timer);
        Assert.Equal(energy, run.Energy);
        run.Click("AdClose");
        run.Host.Step(60);
        // The timer gains about 50 a second, so 60 frames after closing should add 50; one tick
        // either way allows for where the frames fall.
        Assert.InRange(run.Cc.timer - timer, 49, 51);
        Assert.Equal(GameManager.GameState.Play, run.State);
    }

    [Fact]
    public void TheJumpscare_IsSeenInFull_BeforeTheInterstitial()
    {
        var run = NightUnderWay();
        run.Cc.EnergyCheat(-100);

        // The waits run in this order to prove the sequence: the head must be seen first, and the
        // suspension that marks the advert may follow.
        Assert.True(run.PlayUntil(() => run.Scare.ActiveHead is { ActiveInHierarchy: true }, 400), "no jumpscare");
        Assert.True(run.PlayUntil(() => run.Runtime.IsSuspended, 400), "no interstitial after the jumpscare");

        Assert.True(run.Shown("Lose Screen"));
    }

    [Fact]
    public void TheSecondNetworksInterstitial_FreezesTheGameToo_UntilItCloses()
    {
        var rig = new StageRig();
        var ad = new ApInterstitial();
        ad.Load();
        rig.Host.Step(2);
        ad.Show();
        rig.Host.Step(1);
        // Read with the ad already open. The later comparison is exact, so no time at all may pass
        // beneath it.
        double time = rig.Runtime.Time.Time;

        rig.Host.Step(60);
        Assert.True(rig.Runtime.IsSuspended);
        Assert.Equal(time, rig.Runtime.Time.Time);

        Assert.True(rig.Click(StageInterstitial.CloseButtonName));
        rig.Host.Step(60);
        Assert.False(rig.Runtime.IsSuspended);
        // Sixty frames after the close are one second, so the clock resumes from where it stopped
        // and does not catch up.
        Assert.Equal(time + 1.0, rig.Runtime.Time.Time, 3);
    }

    [Theory]
    [InlineData(ApBanner.Gravity.BottomRight)]
    [InlineData(ApBanner.Gravity.BottomLeft)]
    [InlineData(ApBanner.Gravity.TopCenter)]
    public void TheSecondNetworksBanner_LiesOverNoControlOfTheNight(ApBanner.Gravity gravity)
    {
        var run = new NightRun(withAds: true);
        var stage = new StageAdNetwork(run.Runtime, new StageAdSettings { LoadDelay = 0f });
        var bridge = new StandInBridge();
        stage.RegisterWith(bridge);
        // The bridge must be registered before the ApBanner is made, because a wrapper made
        // without one gets no adapter to show.
        run.Runtime.Services.Register<IJavaBridge>(bridge);
        run.OpenNight();
        run.StartNight();
        var banner = new ApBanner();
        banner.Load();
        run.Host.Step(2);
        banner.Show(gravity);
        run.Host.Step(3);

        string name = "ApBanner" + stage.Ads.OfType<StageBanner>().Single().Id;
        var strip = run.Runtime.Objects.FindByName(name)!.GetComponent<UiRect>()!.ScreenRect;
        // The strip is itself a button named ApBanner plus its id, and ButtonsUnder leaves out
        // just the house banner, so it is filtered out here by name.
        Assert.Empty(ButtonsUnder(run.Runtime, strip).Where(i => !i.Element.Object.Name.StartsWith("ApBanner", StringComparison.Ordinal))
            .Select(i => i.Element.Object.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FullWindowAdsOfBothNetworks_NeverStack(bool houseFirst)
    {
        var rig = new StageRig();
        var house = new HouseAdNetwork(rig.Runtime, new HouseAdSettings { LoadDelay = 0f });
        var interstitial = house.CreateInterstitial("unit");
        bool houseClosed = false;
        // The flag records when the house ad closes, which tells an ad pushed out by the other
        // network from one closed by its own button.
        interstitial.Closed += (_, _) => houseClosed = true;
        interstitial.Load(AdRequest.Plain);
        var stage = new ApInterstitial();
        rig.Follow(stage.eventsListener);
        stage.Load();
        rig.Host.Step(2);

        if (houseFirst) { interstitial.Show(); rig.Host.Step(); stage.Show(); }
        else { stage.Show(); rig.Host.Step(); interstitial.Show(); }
        rig.Host.Step(2);

        var open = rig.Runtime.Objects.All.Where(o => !o.IsDestroyed && o.ActiveInHierarchy && (o.Name == "AdFullScreen" || o.Name.StartsWith("ApInterstitial", StringComparison.Ordinal))).ToList();
        Assert.Single(open);
        Assert.True(rig.Runtime.IsSuspended);
        // The later ad takes the window. With the house ad first it has already closed by now and
        // the second network's ad is up; in the other order the house ad is still open.
        Assert.Equal(houseFirst, houseClosed);
        // The second network's messages reach the game once it runs again.
        rig.Runtime.Ui.ClickButton(rig.Runtime.Ui.FindButton(houseFirst ? StageInterstitial.CloseButtonName : "AdClose"));
        rig.Host.Step(2);
        Assert.False(rig.Runtime.IsSuspended);
        Assert.True(houseClosed);
        Assert.Contains("closed", rig.Heard);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void TheNightsBanner_CoversNoPixelOfThe3DView_WhichKeepsTheWindowsShapeAboveIt(int width, int height)
    {
        var run = NightRun.BootThenNight();
        run.Runtime.Ui.ScreenSize = new(width, height);
        run.Host.Step();
        if (run.Ads!.FullScreenAd is not null) run.Click("AdClose");
        // Five seconds covers the four-second wait before the controller's first banner.
        run.Host.Step(5 * 60);
        var strip = run.Runtime.Objects.FindByName("AdBanner")!.GetComponent<UiRect>()!.ScreenRect;
        // Without this, a strip of no height would make the overlap check below pass for nothing.
        Assert.True(strip.Height > 0);

        // A strip 90 pixels high in a 1280 by 720 window, for example, would leave a view of 1120
        // by 630, centred on x = 640.
        var view = run.Runtime.Ui.ViewRect;
        Assert.Equal(0f, view.OverlapArea(strip));
        // Nothing cropped: the whole picture, at the window's own shape, as tall as the room above the strip.
        Assert.Equal((float)width / height, view.Width / view.Height, 3);
        Assert.Equal(height - strip.Height, view.Height, 1);
        Assert.Equal(width / 2f, view.Centre.X, 1);
    }

    [Fact]
    public void TheNightsBanner_ClosedByItsX_StaysAwayThroughRetriesForTenMinutes()
    {
        var run = NightRun.BootThenNight();
        var ads = run.Ads!;
        run.Host.Step();
        if (ads.FullScreenAd is not null) run.Click("AdClose");
        // Registered before the banner's X is clicked, so that the close counts against the
        // placement.
        run.Runtime.Services.Register(new AdPacing(run.Runtime, AdUnits.Pacing));
        run.Host.Step(5 * 60);
        Assert.Contains(ads.Banners, b => b.OnScreen);

        run.Click("AdBannerClose");
        run.Host.Step();
        Assert.DoesNotContain(ads.Banners, b => b.OnScreen);
        foreach (int _ in Enumerable.Range(0, 3))
        {
            run.Runtime.LoadSceneNow(SceneNames.Night);
            // Three seconds is as long as the final wait, which does bring a banner back, so an
            // absence here is due to the close and not to stopping early.
            run.Host.Step(3 * 60);
            Assert.DoesNotContain(ads.Banners, b => b.OnScreen);
        }

        run.Host.FrameDelta = 0.25;
        // At a quarter second a frame, ten minutes take 2400 steps rather than 36000. The normal
        // frame length is restored before the night is loaded again.
        run.Host.Step((int)(AdUnits.Pacing.ClosedPlacementSeconds * 4));
        run.Host.FrameDelta = 1.0 / 60.0;
        run.Runtime.LoadSceneNow(SceneNames.Night);
        run.Host.Step();
        // The cap is long over, so the night's start brings its advert; the banner waits under it.
        if (ads.FullScreenAd is not null) run.Click("AdClose");
        run.Host.Step(3 * 60);
        Assert.Contains(ads.Banners, b => b.OnScreen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothNetworks_KeepToOneFrequencyCap(bool houseFirst)
    {
        var rig = new StageRig();
        rig.Runtime.Services.Register(new AdPacing(rig.Runtime, new AdPacingSettings { FullScreenCapSeconds = 180f }));
        var house = new HouseAdNetwork(rig.Runtime, new HouseAdSettings { LoadDelay = 0f });
        var interstitial = house.CreateInterstitial("unit");
        interstitial.Load(AdRequest.Plain);
        var stage = new ApInterstitial();
        rig.Follow(stage.eventsListener);
        stage.Load();
        rig.Host.Step(2);
        // Both must be loaded first, so that a later false from IsLoaded can come from the cap
        // alone and not from a slow load.
        Assert.True(interstitial.IsLoaded && stage.IsLoaded);

        if (houseFirst) interstitial.Show();
        else stage.Show();
        rig.Host.Step(2);
        rig.Runtime.Ui.ClickButton(rig.Runtime.Ui.FindButton(houseFirst ? "AdClose" : StageInterstitial.CloseButtonName));
        rig.Host.Step(2);

        // Inside the cap the other network's ad is not loaded, and asked to show it says so and shows nothing.
        Assert.False(houseFirst ? stage.IsLoaded : interstitial.IsLoaded);
        if (houseFirst) stage.Show();
        else interstitial.Show();
        rig.Host.Step(2);
        Assert.False(rig.Runtime.IsSuspended);
        // The refusal is heard when the second network is the one refused; the followed listener
        // belongs to it, and the house ad reports nothing there.
        Assert.Equal(houseFirst, rig.Heard.Contains("failed: Interstitial is not loaded"));
    }

    /// <summary>
    /// Walks from the object up to the root, because parts such as the close button have names of
    /// their own and are known as the banner's by an ancestor.
    /// </summary>
    private static bool PartOfTheBanner(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Object.Name == "AdBanner") return true;
        return false;
    }

    /// <summary>
    /// Finds live buttons in the draw list whose rectangle overlaps the strip. The comparisons are
    /// strict, so a button that ends at y = 630 does not count against a strip that begins there.
    /// </summary>
    private static IEnumerable<UiDrawItem> ButtonsUnder(Runtime runtime, ScreenRect strip) =>
        runtime.Ui.DrawList.Where(item =>
            item.Element.Object.GetComponent<UiButton>() is { IsLive: true } &&
            !PartOfTheBanner(item.Element.Object) &&
            item.Rect.X < strip.Right && item.Rect.Right > strip.X && item.Rect.Y < strip.Bottom && item.Rect.Bottom > strip.Y);

    /// <summary>
    /// An empty second value means the scene is checked as it opens; otherwise that button is
    /// clicked first, so the panel it opens is checked too.
    /// </summary>
    [Theory]
    [InlineData("Loading", "")]
    [InlineData("Menu", "")]
    [InlineData("Menu", MenuButtons.LevelSelect)]
    [InlineData("Game", "")]
    [InlineData("Game", NightButtons.Pause)]
    public void TheBanner_LiesOverNoControlOfAnyScene(string scene, string thenClick)
    {
        var run = new NightRun(withAds: true);
        var banner = run.Ads!.CreateBanner("unit", run.Ads.AdaptiveBannerSize(BannerSize.FullWidth), BannerPosition.Bottom);
        banner.Load(AdRequest.Plain);
        banner.Show();
        run.Runtime.LoadSceneNow(scene);
        run.Host.Step(3);
        if (scene == "Game") run.StartNight();
        run.Host.Step(3);
        if (thenClick != "") Assert.True(run.Runtime.Ui.ClickButton(run.Runtime.Ui.FindButton(thenClick)), thenClick);
        run.Host.Step(3);

        var strip = run.Runtime.Objects.FindByName("AdBanner")!.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(strip.Height > 0);
        Assert.Empty(ButtonsUnder(run.Runtime, strip).Select(i => i.Element.Object.Name));
    }
}
