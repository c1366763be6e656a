namespace Ambermoor.Engine.Audio.Synth;

/// <summary>Periodic tones with an optional pitch sweep.</summary>
internal static class Oscillator
{
    /// <summary>
    /// A tone at full scale. The pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>:
    /// exponentially (even steps per octave, as the ear hears it) when both are above zero, linearly otherwise.
    /// </summary>
    public static float[] Tone(Waveform wave, int count, int sampleRate, float fromHz, float toHz)
    {
        var samples = new float[count];
        bool exponential = fromHz > 0 && toHz > 0;
        double ratio = exponential ? Math.Log(toHz / fromHz) : 0;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            samples[i] = Shape(wave, phase);
            double t = count > 1 ? i / (double)(count - 1) : 0;
            double hz = exponential ? fromHz * Math.Exp(ratio * t) : fromHz + (toHz - fromHz) * t;
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
        }
        return samples;
    }

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2 * phase - 1),
        Waveform.Triangle => (float)(1 - 4 * Math.Abs(phase - 0.5)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };
}
