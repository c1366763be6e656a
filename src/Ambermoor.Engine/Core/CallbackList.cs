namespace Ambermoor.Engine.Core;

/// <summary>
/// Registration-ordered list of callback targets. Iteration works on a cached snapshot that is
/// rebuilt only after a change, in place unless a walk is still going, so neither a steady frame
/// nor a behaviour switched on or off allocates; targets added during a walk run from the next
/// walk on, targets removed during a walk are skipped.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    private readonly List<T> items = new();
    private T[] snapshot = Array.Empty<T>();
    private int snapshotCount;
    private int walks;
    private bool dirty;

    public int Count => items.Count;

    public void Add(T item)
    {
        items.Add(item);
        dirty = true;
    }

    /// <summary>Room for <paramref name="count"/> targets in the list and its snapshot, so targets that join later grow nothing.</summary>
    public void Reserve(int count)
    {
        items.EnsureCapacity(count);
        if (walks > 0 || snapshot.Length >= count) return;
        var larger = new T[count];
        snapshot.AsSpan(0, snapshotCount).CopyTo(larger);
        snapshot = larger;
    }

    public void Remove(T item)
    {
        if (!items.Remove(item)) return;
        dirty = true;
        // With no walk reading it, the snapshot lets go of the target at once: a list that is not walked
        // for a while (no fixed steps while game time stands still in the menu) would otherwise keep
        // the unloaded scene it belonged to alive.
        if (walks == 0) Refresh();
    }

    /// <summary>The targets to walk now; hand back with <see cref="EndWalk"/> once the walk is done.</summary>
    public ReadOnlySpan<T> BeginWalk()
    {
        if (dirty) Refresh();
        walks++;
        return snapshot.AsSpan(0, snapshotCount);
    }

    public void EndWalk() => walks--;

    private void Refresh()
    {
        // A walk further up the stack still reads the old snapshot: it keeps it.
        if (walks > 0 || snapshot.Length < items.Count) snapshot = new T[Math.Max(items.Count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        // Targets that left are not held on to.
        if (snapshotCount > items.Count) Array.Clear(snapshot, items.Count, snapshotCount - items.Count);
        snapshotCount = items.Count;
        dirty = false;
    }
}
