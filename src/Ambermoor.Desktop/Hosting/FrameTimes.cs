namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// Drawn-frame times in bins of <see cref="BinMilliseconds"/>, so a long session keeps its median
/// and 99th percentile without growing or allocating; anything slower than the last bin counts there.
/// </summary>
public sealed class FrameTimes
{
    public const double BinMilliseconds = 0.05;
    private const int Bins = 5000;
    private readonly int[] counts = new int[Bins];

    public int Count { get; private set; }
    public double TotalSeconds { get; private set; }
    /// <summary>Mean frame time in milliseconds; 0 when empty.</summary>
    public double Mean => Count == 0 ? 0 : TotalSeconds * 1000.0 / Count;

    public void Add(double seconds)
    {
        TotalSeconds += Math.Max(0.0, seconds);
        int bin = (int)(Math.Max(0.0, seconds) * 1000.0 / BinMilliseconds);
        counts[Math.Min(bin, Bins - 1)]++;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(counts);
        Count = 0;
        TotalSeconds = 0;
    }

    /// <summary>The frame time in milliseconds below which <paramref name="fraction"/> of the frames fell (centre of its bin); 0 when empty.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(Math.Clamp(fraction, 0.0, 1.0) * Count));
        long seen = 0;
        for (int i = 0; i < Bins; i++)
        {
            seen += counts[i];
            if (seen >= rank) return (i + 0.5) * BinMilliseconds;
        }
        return (Bins - 0.5) * BinMilliseconds;
    }

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
}
