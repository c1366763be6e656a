namespace Ambermoor.Engine.Ads.Stage;

/// <summary>
/// One stand-in adapter object of the second network. It answers "load", "show", "isLoaded" and
/// "destroy" as the Java adapter does, and reports back by messages to "ApEventsListener" + id.
/// </summary>
public abstract class StageAd : IJavaStandIn
{
    public const string OnLoaded = "OnLoadedEvent";
    public const string OnOpened = "OnOpenedEvent";
    public const string OnClosed = "OnClosedEvent";
    public const string OnLeaveApplication = "OnLeaveApplicationEvent";
    public const string OnClicked = "OnClickedEvent";
    public const string OnFailed = "OnFailedEvent";

    private double readyAt;
    private SceneObject? view;

    protected StageAd(StageAdNetwork network, string id)
    {
        Network = network;
        Id = id;
    }

    public string Id { get; }
    public StageAdState State { get; private set; } = StageAdState.Idle;
    public virtual bool IsLoaded => State == StageAdState.Loaded;
    public bool OnScreen => view is { IsDestroyed: false };
    public int ShowCount { get; private set; }

    protected StageAdNetwork Network { get; }

    /// <summary>A full-window ad suspends the game while it is on screen, as a phone's does.</summary>
    protected virtual bool CoversTheGame => false;

    /// <summary>Another full-window ad replaces this one: it closes as if its close button was pressed.</summary>
    protected virtual void CloseForReplacement() => RemoveView();

    public void Call(string method, object?[] args)
    {
        switch (method)
        {
            case "load": Load(); break;
            case "show": if (State != StageAdState.Destroyed) Show(args); break;
            case "destroy": Destroy(); break;
            default: throw new JavaBridgeException($"{GetType().Name} has no method '{method}'.");
        }
    }

    public bool CallBool(string method, object?[] args) =>
        method == "isLoaded" ? IsLoaded : throw new JavaBridgeException($"{GetType().Name} has no bool method '{method}'.");

    private void Load()
    {
        if (State is StageAdState.Destroyed or StageAdState.Loading) return;
        State = StageAdState.Loading;
        readyAt = Network.Now + Network.Settings.LoadDelay;
    }

    private void Destroy()
    {
        RemoveView();
        State = StageAdState.Destroyed;
    }

    /// <summary>Ends a load whose time has come; called once a frame.</summary>
    internal void Tick(double now)
    {
        if (State != StageAdState.Loading || now + 1e-9 < readyAt) return;
        if (Network.Settings.Fails || NoFill)
        {
            State = StageAdState.Failed;
            Report(OnFailed, NoFill ? HouseAd.NoFillMessage : Network.Settings.FailureMessage);
            return;
        }
        State = StageAdState.Loaded;
        Report(OnLoaded);
        Loaded();
    }

    protected abstract void Show(object?[] args);

    /// <summary>The network has nothing for this load (a placement the player closed a while ago).</summary>
    protected virtual bool NoFill => false;

    /// <summary>The player closed a banner or card: it goes, says so, and its kind gets no fill for a while.</summary>
    protected void ClosedByPlayer(string placement)
    {
        Network.Pacing.PlayerClosed(placement);
        RemoveView();
        Report(OnClosed);
    }

    /// <summary>What happens once a load succeeds (a banner asked for early appears now).</summary>
    protected virtual void Loaded() { }

    protected void Report(string method, string? argument = null) => Network.Report(Id, method, argument);

    /// <summary>Puts the ad's view on screen (replacing an earlier one) and says it opened.</summary>
    protected void Present(Func<SceneObject, SceneObject> draw)
    {
        RemoveView();
        view = draw(Network.Root);
        if (CoversTheGame)
        {
            Network.Pacing.FullScreenShown();
            Network.Slot.Open(this, CloseForReplacement);
        }
        Network.ReserveBannerEdges();
        ShowCount++;
        Report(OnOpened);
    }

    /// <summary>Consumes the load: a full-screen ad is shown once per load.</summary>
    protected void Consume() => State = StageAdState.Idle;

    protected void RemoveView()
    {
        HouseAdCanvas.Remove(view);
        view = null;
        Network.Slot.Closed(this);
        Network.ReserveBannerEdges();
    }

    /// <summary>A tap on the ad: it counts as a click and takes the player out to the advertiser.</summary>
    protected void Clicked()
    {
        Report(OnClicked);
        Report(OnLeaveApplication);
    }
}
