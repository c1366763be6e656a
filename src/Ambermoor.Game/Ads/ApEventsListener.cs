namespace Ambermoor.Game.Ads;

/// <summary>
/// The receiving end of one second-network ad: the Java adapter sends its events by name to this
/// behaviour's object, "ApEventsListener" + id, and they reach the subscribers in the order they
/// subscribed, on the main thread. Subscribing and unsubscribing are safe from any thread.
/// </summary>
public sealed class ApEventsListener : Behaviour
{
    public delegate void OnLoadedHandler();
    public delegate void OnOpenedHandler();
    public delegate void OnClosedHandler();
    public delegate void OnLeaveApplicationHandler();
    public delegate void OnClickedHandler();
    public delegate void OnFailedHandler(string reason);

    private HandlerList<OnLoadedHandler> onLoaded = new();
    private HandlerList<OnOpenedHandler> onOpened = new();
    private HandlerList<OnClosedHandler> onClosed = new();
    private HandlerList<OnLeaveApplicationHandler> onLeaveApplication = new();
    private HandlerList<OnClickedHandler> onClicked = new();
    private HandlerList<OnFailedHandler> onFailed = new();

    public event OnLoadedHandler OnLoaded { add => onLoaded.Add(value); remove => onLoaded.Remove(value); }
    public event OnOpenedHandler OnOpened { add => onOpened.Add(value); remove => onOpened.Remove(value); }
    public event OnClosedHandler OnClosed { add => onClosed.Add(value); remove => onClosed.Remove(value); }
    public event OnLeaveApplicationHandler OnLeaveApplication { add => onLeaveApplication.Add(value); remove => onLeaveApplication.Remove(value); }
    public event OnClickedHandler OnClicked { add => onClicked.Add(value); remove => onClicked.Remove(value); }
    public event OnFailedHandler OnFailed { add => onFailed.Add(value); remove => onFailed.Remove(value); }

    public void OnLoadedEvent() { foreach (var h in onLoaded.Current) h(); }
    public void OnOpenedEvent() { foreach (var h in onOpened.Current) h(); }
    public void OnClosedEvent() { foreach (var h in onClosed.Current) h(); }
    public void OnLeaveApplicationEvent() { foreach (var h in onLeaveApplication.Current) h(); }
    public void OnClickedEvent() { foreach (var h in onClicked.Current) h(); }
    public void OnFailedEvent(string reason) { foreach (var h in onFailed.Current) h(reason); }

    /// <summary>A copy starts without its original's subscribers.</summary>
    protected override void OnCloned()
    {
        onLoaded = new();
        onOpened = new();
        onClosed = new();
        onLeaveApplication = new();
        onClicked = new();
        onFailed = new();
    }
}
