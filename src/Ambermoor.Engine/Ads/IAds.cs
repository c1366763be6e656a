namespace Ambermoor.Engine.Ads;

/// <summary>Events every kind of ad reports.</summary>
public interface IAd
{
    event EventHandler? Loaded;
    event EventHandler<AdFailedEventArgs>? FailedToLoad;
    event EventHandler? Opened;
    event EventHandler? Closed;

    string UnitId { get; }
}

/// <summary>A strip at a screen edge. It may be shown before it has loaded; it appears once it has.</summary>
public interface IBannerAd : IAd
{
    void Load(AdRequest request);
    void Show();
    void Hide();
    /// <summary>Removes the banner for good; it raises nothing afterwards.</summary>
    void Destroy();
}

/// <summary>A full-screen ad shown once per load.</summary>
public interface IInterstitialAd : IAd
{
    event EventHandler? LeftApplication;

    void Load(AdRequest request);
    bool IsLoaded { get; }
    /// <summary>Shows the ad if it has loaded; does nothing otherwise.</summary>
    void Show();
    void Destroy();
}

/// <summary>A video that pays a reward when watched to the end; loaded again for each showing.</summary>
public interface IRewardedVideoAd : IAd
{
    event EventHandler? Started;
    event EventHandler<AdRewardEventArgs>? Rewarded;
    event EventHandler? LeftApplication;

    void Load(AdRequest request, string unitId);
    bool IsLoaded { get; }
    /// <summary>Plays the video if it has loaded; does nothing otherwise.</summary>
    void Show();
}
