/*
 * Holds entries in a fixed ring, where start marks the oldest and Count the filled slots, so
 * adding to a full history moves no other entry.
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
            // As uint a negative index becomes huge, so one comparison covers both ends.
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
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
        // With capacity 3 holding A, B, C, adding D overwrites A and start becomes 1, so reading
        // gives B, C, D.
        items[start] = item;
        start = (start + 1) % items.Length;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
