/*
 * Keeps a fixed array as a ring: start marks the oldest entry and Count how many slots are filled,
 * so reads and adds wrap around the end instead of shifting entries.
 */
using System.Collections;

namespace Ambermoor.Engine.Core;

/// <summary>The last <c>capacity</c> entries, oldest first; adding past the limit drops the oldest.</summary>
internal sealed class BoundedHistory<T> : IReadOnlyList<T>
{
    private readonly T[] items;
    private int start;

    public BoundedHistory(int capacity) => items = new T[capacity];

    public int Count { get; private set; }

    public T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            // With capacity 3 and start 2, index 0 reads slot 2 and index 1 wraps to slot 0.
            return items[(start + index) % items.Length];
        }
    }

    public void Add(T item)
    {
        if (Count < items.Length)
        {
            items[(start + Count) % items.Length] = item;
            Count++;
            return;
        }
        items[start] = item;
        start = (start + 1) % items.Length;
    }

    /// <summary>Drops the entries <paramref name="drop"/> picks; the others keep their order.</summary>
    public void RemoveAll(Predicate<T> drop)
    {
        // Copied out before the clear, because the query reads this same ring lazily and would
        // otherwise find it emptied.
        var kept = this.Where(e => !drop(e)).ToArray();
        Array.Clear(items);
        start = 0;
        Count = 0;
        foreach (var e in kept) Add(e);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
