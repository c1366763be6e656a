namespace Ambermoor.Game.Ads;

/// <summary>
/// A place in a scene for one second-network ad: it loads the ad as the scene starts, shows it once
/// it has loaded, and destroys it with the scene. A game without a Java bridge leaves the place empty.
/// </summary>
public sealed class StageAdSlot : Behaviour
{
    /// <summary>A widget card instead of a banner.</summary>
    public bool widget;
    public ApBanner.Gravity gravity = ApBanner.Gravity.BottomCenter;

    private Action? destroy;

    protected override void SetUp()
    {
        if (Runtime.Current.Services.Get<IJavaBridge>() is null) return;
        if (widget)
        {
            var ad = new ApWidget();
            Follow(ad.eventsListener, ad.Show);
            destroy = ad.Destroy;
            ad.Load();
        }
        else
        {
            var ad = new ApBanner();
            Follow(ad.eventsListener, () => ad.Show(gravity));
            destroy = ad.Destroy;
            ad.Load();
        }
    }

    protected override void OnDestroyed() => destroy?.Invoke();

    private void Follow(ApEventsListener events, Action show)
    {
        events.OnLoaded += () => show();
        events.OnFailed += reason => Log.Info($"{Name}: the {(widget ? "widget" : "banner")} ad did not load ({reason}).");
    }
}
