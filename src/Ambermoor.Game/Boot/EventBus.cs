namespace Ambermoor.Game.Boot;

/// <summary>
/// Events by name, for components that should not hold references to each other: listeners are
/// registered under a name (exact, case-sensitive) and a trigger calls them at once, in the order
/// added. One bus per running game, made on first use; main thread only.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<string, SceneEvent> eventDictionary = new(StringComparer.Ordinal);

    private EventBus() { }

    /// <summary>The running game's bus, or null before its first use.</summary>
    public static EventBus? instance => Runtime.CurrentOrNull?.Services.Get<EventBus>();

    public static EventBus Instance
    {
        get
        {
            if (instance is { } bus) return bus;
            bus = new EventBus();
            Runtime.Current.Services.Register(bus);
            return bus;
        }
    }

    /// <summary>Whether a listener was ever registered under the name (names stay once added).</summary>
    public static bool IsKnown(string eventName) => Instance.eventDictionary.ContainsKey(eventName);

    public static void AddEventListener(string eventName, Action listener)
    {
        var events = Instance.eventDictionary;
        if (!events.TryGetValue(eventName, out var e)) events.Add(eventName, e = new SceneEvent());
        e.AddListener(listener);
    }

    public static void RemoveEventListener(string eventName, Action listener)
    {
        if (Instance.eventDictionary.TryGetValue(eventName, out var e)) e.RemoveListener(listener);
    }

    public static void TriggerEvent(string eventName)
    {
        if (Instance.eventDictionary.TryGetValue(eventName, out var e)) e.Invoke();
    }
}
