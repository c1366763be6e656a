namespace Ambermoor.Engine.Audio.Synth;

/// <summary>The simplest smoothing filters: one pole, 6 dB an octave, in place.</summary>
internal static class OnePole
{
    public static void LowPass(Span<float> samples, float cutoffHz, int sampleRate)
    {
        float a = Coefficient(cutoffHz, sampleRate);
        float y = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>What the low-pass takes away: the signal minus its smoothed self.</summary>
    public static void HighPass(Span<float> samples, float cutoffHz, int sampleRate)
    {
        float a = Coefficient(cutoffHz, sampleRate);
        float y = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] -= y;
        }
    }

    private static float Coefficient(float cutoffHz, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Max(cutoffHz, 0f) / sampleRate);
}
