namespace Ambermoor.Game.Ads;

/// <summary>
/// Subscribers of one event, safe to change from any thread: each change swaps in a new array
/// (compare-and-swap on the reference, retried until it wins), and a raise walks the array it read.
/// </summary>
internal sealed class HandlerList<T> where T : Delegate
{
    private T[] handlers = Array.Empty<T>();

    public T[] Current => Volatile.Read(ref handlers);

    public void Add(T? handler)
    {
        if (handler is not null) Swap(list => [.. list, handler]);
    }

    /// <summary>Removes the last subscription of that handler; an unknown one does nothing.</summary>
    public void Remove(T? handler)
    {
        if (handler is null) return;
        Swap(list =>
        {
            int at = Array.LastIndexOf(list, handler);
            return at < 0 ? list : [.. list[..at], .. list[(at + 1)..]];
        });
    }

    private void Swap(Func<T[], T[]> change)
    {
        while (true)
        {
            var seen = Volatile.Read(ref handlers);
            var next = change(seen);
            if (ReferenceEquals(next, seen) || ReferenceEquals(Interlocked.CompareExchange(ref handlers, next, seen), seen)) return;
        }
    }
}
