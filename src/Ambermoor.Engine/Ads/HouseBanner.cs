namespace Ambermoor.Engine.Ads;

/// <summary>A house banner: a strip at a screen edge. Shown before its load ends, it appears once loaded.</summary>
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

    /// <summary>On screen while wanted and loaded, except under a full-screen ad, which covers it.</summary>
    internal void Refresh()
    {
        bool show = Wanted && State == HouseAdState.Loaded && !Network.FullScreenOpen;
        if (show && view is not { IsDestroyed: false }) view = Network.Canvas.Banner(Size, Position, Clicked);
        view?.SetActive(show);
        Network.ReserveBannerEdges();
    }

    // Our own banner has nowhere to go: a click opens and closes it at once.
    private void Clicked()
    {
        RaiseOpened();
        RaiseClosed();
    }
}
