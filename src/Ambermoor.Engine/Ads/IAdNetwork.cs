namespace Ambermoor.Engine.Ads;

/// <summary>
/// The advertising network as the game uses it. A host registers one in
/// <see cref="Runtime.Services"/>; game code asks for it by this type.
/// Every ad event is raised on the main thread, from the frame loop, never inside the call
/// that caused it, so a handler may freely call back into the network.
/// </summary>
public interface IAdNetwork
{
    /// <summary>A banner size anchored to the screen edge for the current orientation; <see cref="BannerSize.FullWidth"/> stands for the whole screen width.</summary>
    BannerSize AdaptiveBannerSize(int width);

    IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The one rewarded video of the whole run; every caller gets the same object.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}

public enum BannerPosition { Top, Bottom }

/// <summary>A banner's size in interface units; a width of <see cref="FullWidth"/> spans the screen.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    public const int FullWidth = -1;
}

/// <summary>Why an ad did not load, in the network's words.</summary>
public sealed class AdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What a watched rewarded video earned, as the network reports it.</summary>
public sealed class AdRewardEventArgs(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
