namespace Ambermoor.Engine.Ads;

/// <summary>
/// What every house ad shares: a load that answers after the network's delay, and events
/// that wait in the network's queue until the frame loop raises them.
/// </summary>
public abstract class HouseAd : IAd
{
    /// <summary>Answer of a load whose ad unit id is empty, as a real network would refuse it.</summary>
    public const string MissingUnitMessage = "Missing ad unit id";
    /// <summary>Answer of a load the network's pacing leaves unfilled.</summary>
    public const string NoFillMessage = "No fill";

    private readonly HouseAdFill fill;
    private double readyAt;

    protected HouseAd(HouseAdNetwork network, string unitId, HouseAdFill fill)
    {
        Network = network;
        UnitId = unitId ?? "";
        this.fill = fill;
    }

    public event EventHandler? Loaded;
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opened;
    public event EventHandler? Closed;

    public string UnitId { get; protected set; }
    public HouseAdState State { get; protected set; } = HouseAdState.Idle;
    /// <summary>The request of the latest load (none before the first).</summary>
    public AdRequest? LastRequest { get; private set; }
    public int LoadCount { get; private set; }

    protected HouseAdNetwork Network { get; }

    /// <summary>Shown and closed: a one-shot ad that the network no longer keeps (a new load takes it back).</summary>
    internal bool Spent { get; set; }

    /// <summary>Another full-screen ad replaces this one: it closes as if its close button was pressed.</summary>
    internal virtual void CloseForReplacement() { }

    protected void BeginLoad(AdRequest request)
    {
        if (State is HouseAdState.Destroyed or HouseAdState.Showing) return;
        Spent = false;
        Network.Track(this);
        LastRequest = request;
        LoadCount++;
        State = HouseAdState.Loading;
        readyAt = Network.Now + Network.Settings.LoadDelay;
    }

    /// <summary>Advances the ad; called once a frame by the network.</summary>
    internal virtual void Tick(double now)
    {
        if (State != HouseAdState.Loading || now + 1e-9 < readyAt) return;
        if (UnitId.Length == 0 || fill.Fails || NoFill)
        {
            State = HouseAdState.Failed;
            string message = UnitId.Length == 0 ? MissingUnitMessage : NoFill ? NoFillMessage : fill.FailureMessage;
            Raise(FailedToLoad, new AdFailedEventArgs(message));
        }
        else
        {
            State = HouseAdState.Loaded;
            Raise(Loaded);
            OnLoaded();
        }
    }

    protected virtual void OnLoaded() { }

    /// <summary>The network has nothing for this load (a placement the player closed a while ago).</summary>
    protected virtual bool NoFill => false;

    protected void RaiseOpened() => Raise(Opened);
    protected void RaiseClosed() => Raise(Closed);

    protected void Raise(EventHandler? handler)
    {
        if (handler is not null) Network.Post(() => { if (State != HouseAdState.Destroyed) handler(this, EventArgs.Empty); });
    }

    protected void Raise<T>(EventHandler<T>? handler, T args)
    {
        if (handler is not null) Network.Post(() => { if (State != HouseAdState.Destroyed) handler(this, args); });
    }
}
