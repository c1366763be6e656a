namespace Ambermoor.Engine.Core;

/// <summary>
/// Registration-ordered list of callback targets. Iteration works on a cached snapshot that is
/// rebuilt only after a change, so a steady frame walks it without allocating; targets added
/// during a walk run from the next walk on, targets removed during a walk are skipped.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    private readonly List<T> items = new();
    private T[] snapshot = Array.Empty<T>();
    private bool dirty;

    public int Count => items.Count;

    public void Add(T item)
    {
        items.Add(item);
        dirty = true;
    }

    public void Remove(T item)
    {
        if (items.Remove(item)) dirty = true;
    }

    public ReadOnlySpan<T> Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
