using System.Globalization;

namespace Ambermoor.Engine.Ads;

/// <summary>
/// The house rewarded video: a countdown that pays the reward and closes when it reaches zero.
/// "AdClose" ends it early without a reward; "AdMore" reports leaving the application. The player
/// chooses to watch it, so the frequency cap never holds it back, though the cap counts from it.
/// </summary>
public sealed class HouseRewardedVideo : HouseAd, IRewardedVideoAd
{
    public const string Headline = "AMBERMOOR";
    public const string Body = "Stay with the tape to the end for your reward.";
    public const string RewardIn = "Reward in {0}";

    private SceneObject? view;
    private UiText? countdown;
    private double endsAt;

    internal HouseRewardedVideo(HouseAdNetwork network) : base(network, "", network.Settings.RewardedVideo) { }

    public event EventHandler? Started;
    public event EventHandler<AdRewardEventArgs>? Rewarded;
    public event EventHandler? LeftApplication;

    public bool IsLoaded => State == HouseAdState.Loaded;
    public bool OnScreen => view is not null;
    /// <summary>The countdown as shown, empty while the video is not playing.</summary>
    public string CountdownText => countdown?.Text ?? "";

    public void Load(AdRequest request, string unitId)
    {
        // A load asked for during playback is ignored, so the countdown and UnitId stay as they
        // are.
        if (State == HouseAdState.Showing) return;
        UnitId = unitId ?? "";
        BeginLoad(request);
    }

    public void Show()
    {
        if (!IsLoaded) return;
        State = HouseAdState.Showing;
        Network.Pacing.FullScreenShown();
        Network.OpenFullScreen(this);
        endsAt = Network.Now + Network.Settings.VideoSeconds;
        view = Network.Canvas.FullScreen(Headline, AdTextKeys.VideoBody, Body, () => Finish(rewarded: false), () => Raise(LeftApplication));
        countdown = Network.Canvas.Countdown(view);
        ShowRemaining(Network.Settings.VideoSeconds);
        RaiseOpened();
        Raise(Started);
    }

    internal override void Tick(double now)
    {
        base.Tick(now);
        if (State != HouseAdState.Showing) return;
        // The small tolerance absorbs rounding: started at 100 with 5 seconds to run, the video
        // pays at 105 even if the clock falls a hair short.
        if (now + 1e-9 >= endsAt) Finish(rewarded: true);
        else ShowRemaining(endsAt - now);
    }

    private void ShowRemaining(double seconds)
    {
        if (countdown is not null)
            countdown.Text = string.Format(CultureInfo.InvariantCulture, Network.Words.Get(AdTextKeys.RewardIn, RewardIn), Math.Ceiling(seconds));
    }

    internal override void CloseForReplacement() => Finish(rewarded: false);

    private void Finish(bool rewarded)
    {
        // Only the first ending counts, so one showing cannot pay or close twice.
        if (State != HouseAdState.Showing) return;
        HouseAdCanvas.Remove(view);
        view = null;
        countdown = null;
        Network.CloseFullScreen(this);
        State = HouseAdState.Idle;
        if (rewarded) Raise(Rewarded, new AdRewardEventArgs(Network.Settings.RewardType, Network.Settings.RewardAmount));
        RaiseClosed();
    }
}
