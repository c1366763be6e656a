namespace Ambermoor.Game.Ads;

/// <summary>
/// A place in a scene for one second-network ad: it loads the ad, shows it once it has loaded, and
/// destroys it with the scene. With <see cref="showWhile"/> set, the ad is there only while that
/// object is shown (a menu page) and none of <see cref="hideWhile"/> covers it, and a fresh one
/// loads each time the page comes back. A game
/// without a Java bridge leaves the place empty.
/// </summary>
public sealed class StageAdSlot : Behaviour, IFrameUpdate
{
    /// <summary>A widget card instead of a banner.</summary>
    public bool widget;
    public ApBanner.Gravity gravity = ApBanner.Gravity.BottomCenter;
    public SceneObject? showWhile;
    /// <summary>Popups that cover the page; the ad leaves while one of them is open.</summary>
    public SceneObject?[] hideWhile = Array.Empty<SceneObject?>();

    private Action? destroy;

    public void FrameUpdate()
    {
        bool wanted = (showWhile is null || showWhile.ActiveInHierarchy) && !hideWhile.Any(p => p is { ActiveInHierarchy: true });
        if (wanted && destroy is null) Place();
        else if (!wanted) Remove();
    }

    protected override void OnDestroyed() => Remove();

    private void Place()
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

    private void Remove()
    {
        destroy?.Invoke();
        destroy = null;
    }

    private void Follow(ApEventsListener events, Action show)
    {
        events.OnLoaded += () => show();
        events.OnFailed += reason => Log.Info($"{Name}: the {(widget ? "widget" : "banner")} ad did not load ({reason}).");
    }
}
