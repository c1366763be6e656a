namespace Ambermoor.Engine.Core;

/// <summary>
/// An event whose listeners are scene data: callbacks without arguments, called at once, in the
/// order they were added. One that throws is logged and the rest still run, as with behaviours.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes the last registration of that listener; an unknown one does nothing.</summary>
    public void RemoveListener(Action listener)
    {
        int at = listeners.LastIndexOf(listener);
        if (at >= 0) listeners.RemoveAt(at);
    }

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception ex) when (Runtime.CurrentOrNull is { } runtime)
            {
                runtime.Log.Error($"Event listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }
}
