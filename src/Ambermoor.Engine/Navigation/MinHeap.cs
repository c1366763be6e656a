namespace Ambermoor.Engine.Navigation;

/// <summary>A binary heap of cell indices by priority; duplicates are allowed and skipped by the caller.</summary>
internal sealed class MinHeap
{
    // Room for the open cells of a search across a whole building, so a long search in the middle
    // of a night does not grow it; it still grows past that.
    private const int StartCapacity = 1024;
    private int[] items = new int[StartCapacity];
    private float[] keys = new float[StartCapacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        int i = Count++;
        while (i > 0)
        {
            int up = (i - 1) / 2;
            if (keys[up] <= key) break;
            items[i] = items[up];
            keys[i] = keys[up];
            i = up;
        }
        items[i] = item;
        keys[i] = key;
    }

    public int Pop()
    {
        int top = items[0];
        int lastItem = items[--Count];
        float lastKey = keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            items[i] = items[child];
            keys[i] = keys[child];
            i = child;
        }
        items[i] = lastItem;
        keys[i] = lastKey;
        return top;
    }
}
