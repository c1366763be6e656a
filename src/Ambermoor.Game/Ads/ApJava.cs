namespace Ambermoor.Game.Ads;

/// <summary>
/// What the three second-network wrappers share: the listener object made for the wrapper and the
/// Java adapter built with its id, called through the running game's Java bridge.
/// </summary>
internal sealed class ApJava
{
    private readonly IJavaBridge bridge;
    private readonly JavaObject adapter;

    private ApJava(IJavaBridge bridge, JavaObject adapter)
    {
        this.bridge = bridge;
        this.adapter = adapter;
    }

    /// <summary>Makes the wrapper's listener object and its adapter; without a Java bridge there is no adapter.</summary>
    public static ApJava? Create(object wrapper, string className, out ApEventsListener listener)
    {
        string id = ListenerIds.For(wrapper);
        listener = new SceneObject(ListenerIds.Prefix + id).AddComponent<ApEventsListener>();
        if (Runtime.Current.Services.Get<IJavaBridge>() is not { } bridge)
        {
            Log.Warning($"No Java bridge in this game, so {className} is not available.");
            return null;
        }
        return new ApJava(bridge, bridge.Construct(className, id));
    }

    public void Call(string method, params object?[] args) => bridge.Call(adapter, method, args);

    public bool CallBool(string method) => bridge.CallBool(adapter, method);

    /// <summary>Takes the listener behaviour off its object; the object itself stays.</summary>
    public static void DestroyListener(ApEventsListener listener)
    {
        if (listener.IsDestroyed || !listener.IsAttached || listener.Object.IsDestroyed) return;
        listener.Object.DestroyComponentNow(listener);
    }
}
