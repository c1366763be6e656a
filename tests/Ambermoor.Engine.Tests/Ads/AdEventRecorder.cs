/*
 * Subscribes to an ad's events and keeps a text and a frame number for each, at the same index in
 * the two lists.
 */
namespace Ambermoor.Engine.Tests.Ads;

/// <summary>Writes down every event an ad raises, in order, with the frame it came on.</summary>
internal sealed class AdEventRecorder
{
    private readonly HeadlessHost host;

    public AdEventRecorder(HeadlessHost host) => this.host = host;

    public List<string> Events { get; } = new();
    public List<int> Frames { get; } = new();

    /// <summary>
    /// Events raised before this call are missed, and watching the same ad twice records its events
    /// twice.
    /// </summary>
    public void Watch(IAd ad)
    {
        ad.Loaded += (_, _) => Add("loaded");
        ad.FailedToLoad += (_, e) => Add("failed: " + e.Message);
        ad.Opened += (_, _) => Add("opened");
        ad.Closed += (_, _) => Add("closed");
        // The four events above are common to all ads; these belong to one kind and need its own
        // interface.
        switch (ad)
        {
            case IInterstitialAd i:
                i.LeftApplication += (_, _) => Add("left");
                break;
            case IRewardedVideoAd v:
                v.Started += (_, _) => Add("started");
                v.Rewarded += (_, e) => Add($"rewarded {e.Amount} {e.Type}");
                v.LeftApplication += (_, _) => Add("left");
                break;
        }
    }

    private void Add(string text)
    {
        Events.Add(text);
        Frames.Add(host.Frame);
    }
}
