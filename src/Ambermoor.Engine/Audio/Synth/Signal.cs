namespace Ambermoor.Engine.Audio.Synth;

/// <summary>
/// A mono sound being built in code. Generators make one; the shaping steps change it in place and
/// return it, so a sound reads as a recipe:
/// <code>Signal.Noise(NoiseColour.White, 0.06f, seed: 7).HighPass(1800).Envelope(Adsr.Pluck(0.05f)).ToClip("cam_switch")</code>
/// Everything is deterministic: noise is seeded, nothing reads the clock.
/// </summary>
public sealed class Signal
{
    public const int DefaultRate = 44100;

    private Signal(float[] samples, int sampleRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; private set; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    public float Peak => Levels.Peak(Samples);

    public static Signal Tone(Waveform wave, float seconds, float fromHz, float? toHz = null, int sampleRate = DefaultRate) =>
        new(Oscillator.Tone(wave, Count(seconds, sampleRate), sampleRate, fromHz, toHz ?? fromHz), sampleRate);

    public static Signal Noise(NoiseColour colour, float seconds, int seed, int sampleRate = DefaultRate) =>
        new(NoiseSource.Generate(colour, Count(seconds, sampleRate), seed), sampleRate);

    public static Signal Silence(float seconds, int sampleRate = DefaultRate) => new(new float[Count(seconds, sampleRate)], sampleRate);

    public Signal Gain(float factor)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= factor;
        return this;
    }

    /// <summary>Gain in decibels (-6 halves the amplitude).</summary>
    public Signal GainDb(float db) => Gain(Levels.DbToLinear(db));

    public Signal Envelope(Adsr envelope)
    {
        float length = Length;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= envelope.LevelAt(i / (float)SampleRate, length);
        return this;
    }

    /// <summary>One-pole low-pass: softens everything above <paramref name="cutoffHz"/> (6 dB an octave).</summary>
    public Signal LowPass(float cutoffHz)
    {
        OnePole.LowPass(Samples, cutoffHz, SampleRate);
        return this;
    }

    /// <summary>One-pole high-pass: thins out everything below <paramref name="cutoffHz"/>.</summary>
    public Signal HighPass(float cutoffHz)
    {
        OnePole.HighPass(Samples, cutoffHz, SampleRate);
        return this;
    }

    /// <summary>Loudness wobble: the level swings between 1 - <paramref name="depth"/> and 1, <paramref name="rateHz"/> times a second.</summary>
    public Signal Tremolo(float rateHz, float depth)
    {
        depth = Math.Clamp(depth, 0f, 1f);
        for (int i = 0; i < Samples.Length; i++)
        {
            double wobble = 0.5 - 0.5 * Math.Cos(2 * Math.PI * rateHz * i / SampleRate);
            Samples[i] *= (float)(1 - depth * wobble);
        }
        return this;
    }

    /// <summary>Adds <paramref name="layer"/> starting <paramref name="offsetSeconds"/> in, growing this sound if the layer runs past its end.</summary>
    public Signal Mix(Signal layer, float offsetSeconds = 0f, float gain = 1f)
    {
        if (layer.SampleRate != SampleRate)
            throw new ArgumentException($"Cannot mix a {layer.SampleRate} Hz layer into a {SampleRate} Hz sound.", nameof(layer));
        int offset = Count(offsetSeconds, SampleRate);
        int needed = offset + layer.Samples.Length;
        if (needed > Samples.Length)
        {
            var grown = Samples;
            Array.Resize(ref grown, needed);
            Samples = grown;
        }
        for (int i = 0; i < layer.Samples.Length; i++) Samples[offset + i] += layer.Samples[i] * gain;
        return this;
    }

    /// <summary>Scales the sound so its loudest sample sits at <paramref name="peakDb"/> dBFS (default -3), so layers never clip.</summary>
    public Signal Normalise(float peakDb = -3f)
    {
        Levels.ScaleToPeak(Samples, Levels.DbToLinear(peakDb));
        return this;
    }

    /// <summary>
    /// Makes the sound loop without a click: its last <paramref name="seconds"/> are faded into its start
    /// and then cut off, so the end runs straight into the beginning.
    /// </summary>
    public Signal LoopSeamlessly(float seconds)
    {
        int overlap = Math.Min(Count(seconds, SampleRate), Samples.Length / 2);
        if (overlap == 0) return this;
        int tail = Samples.Length - overlap;
        for (int i = 0; i < overlap; i++)
        {
            float t = (i + 0.5f) / overlap;
            Samples[i] = Samples[i] * t + Samples[tail + i] * (1 - t);
        }
        Samples = Samples[..tail];
        return this;
    }

    /// <summary>The finished clip; samples outside [-1, 1] are clamped (normalise first to avoid that).</summary>
    public AudioClip ToClip(string name, AudioBus bus = AudioBus.Effects)
    {
        var samples = new float[Samples.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(Samples[i], -1f, 1f);
        return new AudioClip(name, samples, SampleRate, bus: bus);
    }

    private static int Count(float seconds, int sampleRate) => (int)Math.Round(Math.Max(0f, seconds) * sampleRate);
}
