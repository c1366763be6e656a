namespace Ambermoor.Game.Audio;

/// <summary>Shaping steps the game's sounds need beyond the engine's: decay curves, drive, room tail, loudness.</summary>
internal static class SignalShaping
{
    // Prime-ish comb lengths keep the tail from ringing at one pitch.
    private static readonly float[] CombDelays = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassDelays = [0.005f, 0.0017f];

    /// <summary>Exponential fall, as struck things die away: the level is 1/e after <paramref name="timeConstant"/> seconds.</summary>
    public static Signal DecayExp(this Signal signal, float timeConstant)
    {
        var samples = signal.Samples;
        for (int i = 0; i < samples.Length; i++) samples[i] *= MathF.Exp(-i / (timeConstant * signal.SampleRate));
        return signal;
    }

    /// <summary>Soft clipping: harsher with more <paramref name="drive"/>, never above the input's own peak.</summary>
    public static Signal Saturate(this Signal signal, float drive)
    {
        float peak = signal.Peak;
        if (peak <= 0) return signal;
        var samples = signal.Samples;
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++) samples[i] = peak * MathF.Tanh(drive * samples[i] / peak) / norm;
        return signal;
    }

    /// <summary>Both one-pole filters: keeps roughly the band between the two corners.</summary>
    public static Signal BandPass(this Signal signal, float lowHz, float highHz) => signal.HighPass(lowHz).LowPass(highHz);

    /// <summary>Silence added at the end, room for a tail.</summary>
    public static Signal Pad(this Signal signal, float seconds) =>
        signal.Mix(Signal.Silence(seconds, signal.SampleRate), signal.Length);

    /// <summary>
    /// A plain room: the sound grows by <paramref name="tailSeconds"/>, over which its echoes die away
    /// (by 60 dB); <paramref name="wet"/> (0 to 1) is the share of echo in the result.
    /// </summary>
    public static Signal Reverb(this Signal signal, float tailSeconds, float wet)
    {
        signal.Pad(tailSeconds);
        var dry = signal.Samples;
        var echo = new float[dry.Length];
        foreach (float delay in CombDelays) AddComb(dry, echo, Delay(delay, signal), MathF.Pow(10f, -3f * delay / tailSeconds));
        foreach (float delay in AllPassDelays) AllPass(echo, Delay(delay, signal), 0.5f);
        float echoScale = dry.Length > 0 ? Levels.Peak(dry) / Math.Max(Levels.Peak(echo), 1e-9f) : 0f;
        for (int i = 0; i < dry.Length; i++) dry[i] = dry[i] * (1 - wet) + echo[i] * echoScale * wet;
        return signal;
    }

    /// <summary>
    /// Scales the sound to an average level of <paramref name="rmsDb"/> dBFS, then lowers it further if
    /// its loudest sample would pass <paramref name="peakCeilingDb"/>.
    /// </summary>
    public static Signal NormaliseRms(this Signal signal, float rmsDb, float peakCeilingDb)
    {
        float rms = Rms(signal.Samples);
        if (rms <= 0) return signal;
        signal.Gain(Levels.DbToLinear(rmsDb) / rms);
        if (signal.Peak > Levels.DbToLinear(peakCeilingDb)) signal.Normalise(peakCeilingDb);
        return signal;
    }

    /// <summary>The last step of a one-shot effect: a few milliseconds of fade at both ends (no click) and its peak level.</summary>
    public static Signal Finish(this Signal signal, float peakDb) => signal.Envelope(Adsr.Fade(0.001f, 0.015f)).Normalise(peakDb);

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static int Delay(float seconds, Signal signal) => Math.Max(1, (int)(seconds * signal.SampleRate));

    // Feedback comb with a touch of damping, so the tail darkens as it fades.
    private static void AddComb(float[] input, float[] output, int delay, float feedback)
    {
        var line = new float[input.Length];
        float damped = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float back = i >= delay ? line[i - delay] : 0f;
            damped += 0.7f * (back - damped);
            line[i] = input[i] + feedback * damped;
            output[i] += line[i];
        }
    }

    private static void AllPass(float[] samples, int delay, float gain)
    {
        var input = (float[])samples.Clone();
        for (int i = 0; i < samples.Length; i++)
        {
            float pastIn = i >= delay ? input[i - delay] : 0f;
            float pastOut = i >= delay ? samples[i - delay] : 0f;
            samples[i] = -gain * input[i] + pastIn + gain * pastOut;
        }
    }
}
