namespace Ambermoor.Engine.Audio.Synth;

/// <summary>Seeded noise: the same seed always gives the same samples.</summary>
internal static class NoiseSource
{
    /// <summary>Noise of the given colour, scaled so its loudest sample is at full scale.</summary>
    public static float[] Generate(NoiseColour colour, int count, int seed)
    {
        var random = new RandomSource(seed);
        var samples = new float[count];
        // Pink: three leaky integrators at spread corner frequencies sum to a -3 dB/octave slope.
        double p0 = 0, p1 = 0, p2 = 0, brown = 0;
        for (int i = 0; i < count; i++)
        {
            double white = random.Range(-1f, 1f);
            samples[i] = colour switch
            {
                NoiseColour.White => (float)white,
                NoiseColour.Pink => (float)Pink(white, ref p0, ref p1, ref p2),
                NoiseColour.Brown => (float)(brown = (brown + 0.02 * white) / 1.02),
                _ => throw new ArgumentOutOfRangeException(nameof(colour)),
            };
        }
        Levels.ScaleToPeak(samples, 1f);
        return samples;
    }

    private static double Pink(double white, ref double p0, ref double p1, ref double p2)
    {
        p0 = 0.99765 * p0 + white * 0.0990460;
        p1 = 0.96300 * p1 + white * 0.2965164;
        p2 = 0.57000 * p2 + white * 1.0526913;
        return p0 + p1 + p2 + white * 0.1848;
    }
}
