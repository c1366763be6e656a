namespace Ambermoor.Game.NightWatch;

/// <summary>
/// Offers a battery for watching the rewarded video while the night waits at its start button;
/// the battery comes only when the video pays out, not when it is closed early.
/// </summary>
public sealed class RewardedBattery : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    /// <summary>The offer's button, shown only while an offer can be made.</summary>
    public SceneObject? button;

    private IRewardedVideoAd? watching;

    private static IRewardedVideoAd? Video => AdmobBannerController.Instance?.rewardBasedVideo;

    private bool CanOffer =>
        cc is not null && watching is null && cc.nextBtn is { ActiveInHierarchy: true } &&
        cc.batteryAmount < ControlCam.MaxBatteries && Video is { IsLoaded: true };

    public void FrameUpdate()
    {
        bool offer = CanOffer;
        if (button is not null && button.ActiveSelf != offer) button.SetActive(offer);
    }

    public void Watch()
    {
        if (!CanOffer) return;
        watching = Video!;
        watching.Rewarded += Paid;
        watching.Closed += Done;
        // The game is suspended under the video, so the offer goes now rather than at the next update.
        button?.SetActive(false);
        watching.Show();
    }

    protected override void OnDisabled() => Done(null, EventArgs.Empty);

    private void Paid(object? sender, AdRewardEventArgs args) => cc?.GetBattary();

    private void Done(object? sender, EventArgs args)
    {
        if (watching is null) return;
        watching.Rewarded -= Paid;
        watching.Closed -= Done;
        watching = null;
    }
}
