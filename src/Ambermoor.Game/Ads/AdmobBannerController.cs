namespace Ambermoor.Game.Ads;

/// <summary>
/// The game's one way to the ad network: keeps an interstitial and the shared rewarded video
/// loaded, puts a banner at the bottom, and credits the video's reward. One controller lives
/// for the whole run; a later copy in another scene removes itself as soon as it is created.
/// </summary>
public sealed partial class AdmobBannerController : MonoSingleton<AdmobBannerController>
{
    private const string EmulatorDevice = "SIMULATOR";
    private const float BannerDelaySeconds = 4f;

    private IBannerAd? bannerView;
    public IRewardedVideoAd? rewardBasedVideo;
    private IInterstitialAd? interstitial;
    public string Admob_FullBannerID = "";
    public string Admob_RewardID = "";
    public string Admob_BannerID = "";
    /// <summary>Build switch: banner requests name the test devices. Off in every build we ship.</summary>
    internal bool ShowTestAds;
    private int _money;
    public UiText[] totalMoneys = Array.Empty<UiText>();
    /// <summary>Our physical test device, named in banner requests when <see cref="ShowTestAds"/> is on.</summary>
    public string TestDeviceId = "5e1b9d04c7a2f8316b0e4d92a7c35f18";

    private bool warnedNoNetwork;

    /// <summary>
    /// The live controller of the running game, or none before one was created: unlike the boot
    /// loader it never makes itself, since a night opened straight from the command line runs without ads.
    /// </summary>
    public static new AdmobBannerController? Instance => s_Instance;

    public int money
    {
        get => _money;
        set
        {
            _money = value;
            Store.SetInt(SaveKeys.Gold, value);
            foreach (var text in totalMoneys) text.Text = value.ToString();
        }
    }

    protected override void SetUp()
    {
        RequestInterstitial();
        InitRewardedVideo();
        RequestRewardBasedVideo();
        StartRoutine(BannerAfterDelay());
    }

    private IEnumerator<object?> BannerAfterDelay()
    {
        yield return Wait.Seconds(BannerDelaySeconds);
        bannerDelay();
    }

    private AdRequest CreateAdRequest() => new AdRequest.Builder().Build();

    public void RequestInterstitial()
    {
        var network = Network();
        if (network is null) return;
        interstitial = network.CreateInterstitial(Admob_FullBannerID);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opened += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.LeftApplication += HandleInterstitialLeftApplication;
        interstitial.Load(CreateAdRequest());
    }

    private void InitRewardedVideo()
    {
        var network = Network();
        if (network is null) return;
        rewardBasedVideo = network.RewardedVideo;
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.Opened += HandleRewardBasedVideoOpened;
        rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
        rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.LeftApplication += HandleRewardBasedVideoLeftApplication;
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo?.Load(CreateAdRequest(), Admob_RewardID);

    private void bannerDelay() => showAdMobBanner();

    public void showAdMobBanner()
    {
        var network = Network();
        if (network is null) return;
        var size = network.AdaptiveBannerSize(BannerSize.FullWidth);
        var builder = new AdRequest.Builder();
        if (ShowTestAds) builder.AddTestDevice(EmulatorDevice).AddTestDevice(TestDeviceId);
        // A new banner replaces the old one; otherwise every night visited would leave one more on screen.
        bannerView?.Destroy();
        bannerView = network.CreateBanner(Admob_BannerID, size, BannerPosition.Bottom);
        bannerView.Load(builder.Build());
        bannerView.Show();
    }

    public void ShowInterstitial()
    {
        if (interstitial is not { IsLoaded: true }) return;
        interstitial.Show();
        RequestInterstitial();
        Log.Info("Show FullBanner");
    }

    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo is { IsLoaded: true }) rewardBasedVideo.Show();
        else Log.Info("Reward based video ad is not ready yet");
    }

    public void hideAdMobBannerBottom() => bannerView?.Hide();

    /// <summary>The registered ad network; without one every ad operation is skipped, said once in the log.</summary>
    private IAdNetwork? Network()
    {
        var network = Runtime.Current.Services.Get<IAdNetwork>();
        if (network is null && !warnedNoNetwork)
        {
            warnedNoNetwork = true;
            Log.Warning("No ad network is registered; adverts are off.");
        }
        return network;
    }
}
