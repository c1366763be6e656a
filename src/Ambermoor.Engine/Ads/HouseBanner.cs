namespace Ambermoor.Engine.Ads;

/// <summary>
/// A house banner: a strip at a screen edge with a close button ("AdBannerClose"). Shown before its
/// load ends, it appears once loaded. Once the player has closed a banner, its ad unit gets no fill
/// for the network's closed time.
/// </summary>
public sealed class HouseBanner : HouseAd, IBannerAd
{
    public const string Caption = "AMBERMOOR - five nights, two doors, one failing battery. Can you last till 8:00?";

    private SceneObject? view;

    internal HouseBanner(HouseAdNetwork network, string unitId, BannerSize size, BannerPosition position)
        : base(network, unitId, network.Settings.Banner)
    {
        Size = size;
        Position = position;
    }

    public BannerSize Size { get; }
    public BannerPosition Position { get; }
    /// <summary>Asked to be on screen; it is drawn only while also loaded.</summary>
    public bool Wanted { get; private set; }
    public bool OnScreen => view is { IsDestroyed: false, ActiveSelf: true };

    public void Load(AdRequest request) => BeginLoad(request);

    public void Show()
    {
        if (State == HouseAdState.Destroyed) return;
        Wanted = true;
        Refresh();
    }

    public void Hide()
    {
        Wanted = false;
        Refresh();
    }

    public void Destroy()
    {
        if (State == HouseAdState.Destroyed) return;
        State = HouseAdState.Destroyed;
        Wanted = false;
        HouseAdCanvas.Remove(view);
        view = null;
        Network.ReserveBannerEdges();
    }

    protected override void OnLoaded() => Refresh();

    protected override bool NoFill => Network.Pacing.IsClosed(UnitId);

    /// <summary>On screen while wanted and loaded, except under a full-screen ad, which covers it, and while its unit is closed.</summary>
    internal void Refresh()
    {
        bool show = Wanted && State == HouseAdState.Loaded && !Network.FullScreenOpen && !Network.Pacing.IsClosed(UnitId);
        if (show && view is not { IsDestroyed: false }) view = Network.Canvas.Banner(Size, Position, Clicked, Close);
        view?.SetActive(show);
        Network.ReserveBannerEdges();
    }

    /// <summary>The player closed it: it goes, and its unit stays closed for a while.</summary>
    private void Close()
    {
        Network.Pacing.PlayerClosed(UnitId);
        Wanted = false;
        Refresh();
        RaiseClosed();
    }

    // Our own banner has nowhere to go: a click opens and closes it at once.
    private void Clicked()
    {
        RaiseOpened();
        RaiseClosed();
    }
}
