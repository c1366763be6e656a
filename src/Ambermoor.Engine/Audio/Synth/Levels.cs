namespace Ambermoor.Engine.Audio.Synth;

/// <summary>Loudness helpers; levels in dBFS, where 0 dB is full scale.</summary>
public static class Levels
{
    public static float DbToLinear(float db) => MathF.Pow(10f, db / 20f);

    public static float LinearToDb(float linear) => linear <= 0 ? float.NegativeInfinity : 20f * MathF.Log10(linear);

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples so the loudest reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static void ScaleToPeak(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0) return;
        float k = peak / current;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }
}
