namespace Ambermoor.Engine.Ads.Stage;

/// <summary>
/// The desktop's second ad network: stand-ins of its three Java adapter classes, registered by
/// class name on a <see cref="StandInBridge"/>. Each is built with one string, its listener id,
/// and reports its events as by-name messages to the scene object "ApEventsListener" + id. The ads
/// draw like the house ads, on their own canvas that survives scene loads, and keep to the same
/// pacing: the full-window ad is not loaded inside the frequency cap, and a banner or card the
/// player closed gets no fill for a while.
/// </summary>
public sealed class StageAdNetwork
{
    public const string BannerClass = "com.ap.stage.ApBannerStage";
    public const string InterstitialClass = "com.ap.stage.ApInterstitialStage";
    public const string WidgetClass = "com.ap.stage.ApWidgetStage";
    public const string ListenerPrefix = "ApEventsListener";
    public const string RootName = "StageAds";

    private readonly Runtime runtime;
    private readonly List<StageAd> ads = new();
    private SceneObject? root;

    public StageAdNetwork(Runtime runtime, StageAdSettings? settings = null)
    {
        this.runtime = runtime;
        Settings = settings ?? new StageAdSettings();
        Words = new AdWords(runtime);
    }

    /// <summary>The ads' words, in the player's language.</summary>
    internal AdWords Words { get; }

    public StageAdSettings Settings { get; }
    public IReadOnlyList<StageAd> Ads => ads;

    public void RegisterWith(StandInBridge bridge)
    {
        bridge.Register(BannerClass, args => Track(new StageBanner(this, IdOf(BannerClass, args))));
        bridge.Register(InterstitialClass, args => Track(new StageInterstitial(this, IdOf(InterstitialClass, args))));
        bridge.Register(WidgetClass, args => Track(new StageWidget(this, IdOf(WidgetClass, args))));
    }

    internal double Now => runtime.Time.RealTime;

    /// <summary>The frequency cap and closed placements, shared with the house network.</summary>
    internal AdPacing Pacing => AdPacing.Of(runtime);

    /// <summary>The canvas the ads draw on, with the driver that ends their loads; made again should anything have destroyed it.</summary>
    internal SceneObject Root
    {
        get
        {
            if (root is { IsDestroyed: false }) return root;
            runtime.MakeCurrent();
            root = new SceneObject(RootName) { KeepAcrossLoads = true };
            root.Add<UiCanvas>(c => c.Layer = OverlayLayer.Ad);
            root.Add<StageAdDriver>(d => d.Network = this);
            return root;
        }
    }

    internal void Report(string id, string method, string? argument) => runtime.JavaMessages.Send(ListenerPrefix + id, method, argument);

    internal void Warn(string text) => runtime.Log.Warning(text);

    /// <summary>
    /// Keeps the game's controls out from under the stage banners on screen, as the house banner does.
    /// The canvas spans the whole window while it holds such a banner or the full-window ad; otherwise
    /// it stays clear of the house banner's strip too, so the widget card sits above it.
    /// </summary>
    internal void ReserveBannerEdges()
    {
        if (root is not { IsDestroyed: false } || root.GetComponent<UiCanvas>() is not { } canvas) return;
        var shown = ads.OfType<StageBanner>().Where(b => b.OnScreen).ToList();
        canvas.ReserveTop = shown.Any(b => b.Gravity <= 2) ? StageBanner.Size.Y : 0f;
        canvas.ReserveBottom = shown.Any(b => b.Gravity >= 3) ? StageBanner.Size.Y : 0f;
        canvas.FullWindow = shown.Count > 0 || ads.OfType<StageInterstitial>().Any(a => a.OnScreen);
    }

    /// <summary>The full-window place shared with the house ads: one ad at a time, the game suspended under it.</summary>
    internal FullScreenSlot Slot => FullScreenSlot.Of(runtime);

    internal void Tick()
    {
        double now = Now;
        foreach (var ad in ads.ToArray()) ad.Tick(now);
        ads.RemoveAll(a => a.State == StageAdState.Destroyed);
        Words.Follow();
    }

    private T Track<T>(T ad) where T : StageAd
    {
        ads.Add(ad);
        // The canvas and its driver exist from the first ad on, so loads end even before anything shows.
        _ = Root;
        return ad;
    }

    private static string IdOf(string className, object?[] args) =>
        args is [string id] ? id : throw new JavaBridgeException($"{className} is built with one string, the listener id.");
}

/// <summary>Gives the stand-ins their frame: late, after the game's own updates, also while paused or under a full-window ad.</summary>
internal sealed class StageAdDriver : Behaviour, IRunsWhileSuspended
{
    public StageAdNetwork? Network;

    public void LateUpdate() => Network?.Tick();
}
