namespace Ambermoor.Engine.Services;

/// <summary>
/// Seedable random numbers. An integer range excludes its upper bound; a float range includes both ends.
/// </summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Counts draws, so tests can tell whether a roll happened.</summary>
    public long Draws { get; private set; }

    /// <summary>Uniform integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        Draws++;
        return max <= min ? min : random.Next(min, max);
    }

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        Draws++;
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced values reach both ends exactly.
        const int steps = 1 << 24;
        double t = random.Next(steps + 1) / (double)steps;
        return (float)(min + (max - min) * t);
    }

    /// <summary>Uniform float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
