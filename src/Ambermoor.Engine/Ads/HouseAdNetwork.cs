namespace Ambermoor.Engine.Ads;

/// <summary>
/// The desktop's ad network: house ads for Ambermoor itself, drawn in the window on a canvas
/// that survives scene loads. Loads answer after <see cref="HouseAdSettings.LoadDelay"/> real
/// seconds; every event is raised from the frame loop (the late-update pass), on the main thread.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    private readonly Runtime runtime;
    private readonly List<HouseAd> ads = new();
    private readonly Queue<Action> events = new();
    private readonly HouseRewardedVideo rewardedVideo;
    private HouseAdCanvas canvas;

    public HouseAdNetwork(Runtime runtime, HouseAdSettings? settings = null)
    {
        this.runtime = runtime;
        Settings = settings ?? new HouseAdSettings();
        canvas = new HouseAdCanvas(runtime, this);
        rewardedVideo = Track(new HouseRewardedVideo(this));
    }

    public HouseAdSettings Settings { get; }

    public IReadOnlyList<HouseBanner> Banners => ads.OfType<HouseBanner>().ToList();
    public IReadOnlyList<HouseInterstitial> Interstitials => ads.OfType<HouseInterstitial>().ToList();
    public HouseRewardedVideo Video => rewardedVideo;
    public IRewardedVideoAd RewardedVideo => rewardedVideo;

    internal double Now => runtime.Time.RealTime;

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

    private T Track<T>(T ad) where T : HouseAd
    {
        ads.Add(ad);
        return ad;
    }

    internal void Post(Action raise) => events.Enqueue(raise);

    /// <summary>Advances loads and videos, then raises the events waiting in the queue.</summary>
    internal void Tick(Component driver)
    {
        double now = Now;
        foreach (var ad in ads.ToArray()) ad.Tick(now);
        ads.RemoveAll(a => a.State == HouseAdState.Destroyed);
        while (events.Count > 0) runtime.Guard(driver, events.Dequeue());
    }
}
