/*
 * Receives the events of the interstitial and of the shared rewarded video. RequestInterstitial
 * subscribes the interstitial handlers on each ad it creates, while InitRewardedVideo subscribes
 * the video handlers on the one object that is reused. Apart from the log lines, closing a video
 * starts the next load and a reward changes the saved balance.
 */
using System.Globalization;

namespace Ambermoor.Game.Ads;

// The network's events: one log line each; a closed video asks for the next, a reward is credited.
public sealed partial class AdmobBannerController
{
    private const int RewardCredit = 1500;

    public void HandleInterstitialLoaded(object? sender, EventArgs args) =>
        Log.Info("HandleInterstitialLoaded event received");

    public void HandleInterstitialFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log.Info("HandleInterstitialFailedToLoad event received with message: " + args.Message);

    public void HandleInterstitialOpened(object? sender, EventArgs args) =>
        Log.Info("HandleInterstitialOpened event received");

    /// <summary>
    /// Loads nothing, because ShowInterstitial requests the replacement itself straight after
    /// showing.
    /// </summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args) =>
        Log.Info("HandleInterstitialClosed event received");

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleInterstitialLeftApplication event received");

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        // Loads into the same video object, so the handlers stay subscribed and must not be added
        // again.
        RequestRewardBasedVideo();
        Log.Info("HandleRewardBasedVideoClosed event received");
    }

    /// <summary>
    /// The sum is taken as a long before the cap: a balance of 2,147,483,000 plus 1500 gives
    /// 2,147,484,500, which is stored as 2,147,483,647.
    /// </summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdRewardEventArgs args)
    {
        string type = args.Type;
        double amount = args.Amount;
        // The credit is fixed, whatever amount the network reports.
        // Saturates rather than wrapping round to a negative balance.
        Store.SetInt(SaveKeys.Money, (int)Math.Min((long)Store.GetInt(SaveKeys.Money, 0) + RewardCredit, int.MaxValue));
        // The invariant culture keeps the decimal point whatever the player's language, so 1.5 is
        // logged as "1.5".
        Log.Info("HandleRewardBasedVideoRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
