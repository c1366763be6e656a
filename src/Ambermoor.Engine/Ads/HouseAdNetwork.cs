namespace Ambermoor.Engine.Ads;

/// <summary>
/// The desktop's ad network: house ads for Ambermoor itself, drawn in the window on a canvas
/// that survives scene loads. Loads answer after <see cref="HouseAdSettings.LoadDelay"/> real
/// seconds; every event is raised from the frame loop (the late-update pass), on the main thread.
/// Like a phone's full-screen ad, an open interstitial or video suspends the game until it closes;
/// a new one replaces the one open, banners step aside meanwhile, and spent ads are let go. Like a
/// real network it paces itself (<see cref="AdPacing"/>): inside its frequency cap an interstitial
/// reports itself not loaded, and a banner the player closed gets no fill for a while.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private readonly Runtime runtime;
    private readonly List<HouseAd> ads = new();
    private readonly Queue<Action> events = new();
    private readonly HouseRewardedVideo rewardedVideo;
    private HouseAdCanvas canvas;
    private readonly FullScreenSlot slot;

    public HouseAdNetwork(Runtime runtime, HouseAdSettings? settings = null)
    {
        this.runtime = runtime;
        Settings = settings ?? new HouseAdSettings();
        Words = new AdWords(runtime);
        canvas = new HouseAdCanvas(runtime, this);
        slot = FullScreenSlot.Of(runtime);
        slot.Changed += RefreshBanners;
        rewardedVideo = Track(new HouseRewardedVideo(this));
    }

    public HouseAdSettings Settings { get; }

    /// <summary>The ads' words, in the player's language.</summary>
    internal AdWords Words { get; }

    public IReadOnlyList<HouseBanner> Banners => ads.OfType<HouseBanner>().ToList();
    public IReadOnlyList<HouseInterstitial> Interstitials => ads.OfType<HouseInterstitial>().ToList();
    public HouseRewardedVideo Video => rewardedVideo;
    public IRewardedVideoAd RewardedVideo => rewardedVideo;

    internal double Now => runtime.Time.RealTime;

    /// <summary>The frequency cap and closed placements, shared with the runtime's other desktop network.</summary>
    internal AdPacing Pacing => AdPacing.Of(runtime);

    /// <summary>The interstitial or video on screen, if any.</summary>
    public IAd? FullScreenAd => slot.Current as HouseAd;

    /// <summary>Whether any network's full-window ad is up; banners step aside under it.</summary>
    internal bool FullScreenOpen => slot.Current is not null;

    /// <summary>The canvas the ads draw on; made again should anything have destroyed it.</summary>
    internal HouseAdCanvas Canvas => canvas.IsAlive ? canvas : canvas = new HouseAdCanvas(runtime, this);

    /// <summary>Interface units of the canvas; a full-width banner spans <see cref="HouseAdCanvas.Width"/>.</summary>
    public BannerSize AdaptiveBannerSize(int width)
    {
        int w = width == BannerSize.FullWidth ? HouseAdCanvas.Width : width;
        // Wide screens get the taller strip, as anchored banners do.
        return new BannerSize(width, w >= 728 ? 90 : 50);
    }

    public IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position) =>
        Track(new HouseBanner(this, unitId, size, position));

    public IInterstitialAd CreateInterstitial(string unitId) => Track(new HouseInterstitial(this, unitId));

    internal T Track<T>(T ad) where T : HouseAd
    {
        if (!ads.Contains(ad)) ads.Add(ad);
        return ad;
    }

    /// <summary>A full-screen ad goes up: the one open before it (of any network) closes, banners hide, the game is suspended.</summary>
    internal void OpenFullScreen(HouseAd ad) => slot.Open(ad, ad.CloseForReplacement);

    /// <summary>The full-screen ad is gone: the game goes on where it stopped.</summary>
    internal void CloseFullScreen(HouseAd ad) => slot.Closed(ad);

    private void RefreshBanners()
    {
        foreach (var banner in ads.OfType<HouseBanner>()) banner.Refresh();
    }

    /// <summary>Keeps every control of the game's own canvases out from under the banners on screen.</summary>
    internal void ReserveBannerEdges()
    {
        float top = 0f, bottom = 0f;
        foreach (var banner in ads.OfType<HouseBanner>())
        {
            if (!banner.OnScreen) continue;
            if (banner.Position == BannerPosition.Top) top = Math.Max(top, banner.Size.Height);
            else bottom = Math.Max(bottom, banner.Size.Height);
        }
        Canvas.Reserve(top, bottom);
    }

    internal void Post(Action raise) => events.Enqueue(raise);

    /// <summary>Advances loads and videos, then raises the events waiting in the queue.</summary>
    internal void Tick(Component driver)
    {
        double now = Now;
        // By index, not over a copy: a tick may add an ad (it is ticked too), none takes one out, and a copy every frame is garbage.
        for (int i = 0; i < ads.Count; i++) ads[i].Tick(now);
        // Nothing keeps a closed interstitial or a destroyed ad alive: the game holds the next one.
        ads.RemoveAll(a => a.State == HouseAdState.Destroyed || a.Spent);
        while (events.Count > 0) runtime.Guard(driver, events.Dequeue());
        Words.Follow();
    }
}
