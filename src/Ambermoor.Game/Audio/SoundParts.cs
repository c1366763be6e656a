namespace Ambermoor.Game.Audio;

/// <summary>Building blocks shared by several sounds: thuds, struck metal, pops and a wavering voice.</summary>
internal static class SoundParts
{
    /// <summary>Modes of a struck metal bar: clangs of doors and feet.</summary>
    public static readonly float[] MetalRatios = [1f, 2.76f, 5.40f, 8.93f];

    /// <summary>The partials of a church-style bell: hum, prime, minor third, fifth, nominal and above.</summary>
    public static readonly float[] BellRatios = [0.5f, 1f, 1.19f, 1.5f, 2f, 2.52f, 3.01f];

    /// <summary>A heavy low hit: a falling sine body with a short burst of rumble.</summary>
    public static Signal Thump(float seconds, float fromHz, float toHz, int seed) =>
        Signal.Tone(Waveform.Sine, seconds, fromHz, toHz)
            .DecayExp(seconds / 5)
            .Mix(Signal.Noise(NoiseColour.Brown, seconds * 0.5f, seed).LowPass(500).DecayExp(seconds / 12), 0f, 0.5f)
            .Envelope(EndFade(seconds));

    /// <summary>Sine partials at <paramref name="baseHz"/> times each ratio; higher ones are quieter and die sooner.</summary>
    public static Signal Partials(float seconds, float baseHz, IReadOnlyList<float> ratios, float decaySeconds)
    {
        var sum = Signal.Silence(seconds);
        for (int k = 0; k < ratios.Count; k++)
        {
            var partial = Signal.Tone(Waveform.Sine, seconds, baseHz * ratios[k]).DecayExp(decaySeconds / (1 + 0.4f * k));
            sum.Mix(partial, 0f, 1f / (1 + 0.5f * k));
        }
        return sum.Envelope(EndFade(seconds));
    }

    /// <summary>Scattered pops at random places, about <paramref name="perSecond"/> of them a second, at full scale at most.</summary>
    public static Signal Crackle(float seconds, float perSecond, int seed)
    {
        var signal = Signal.Silence(seconds);
        var samples = signal.Samples;
        var random = new RandomSource(seed);
        int pops = (int)(seconds * perSecond);
        for (int p = 0; p < pops && samples.Length > 0; p++)
        {
            int at = random.Range(0, samples.Length);
            float amplitude = random.Range(0.2f, 1f) * (random.Range(0, 2) == 0 ? -1f : 1f);
            int length = random.Range(20, 160);
            for (int j = 0; j < length && at + j < samples.Length; j++)
                samples[at + j] += amplitude * MathF.Exp(-4f * j / length);
        }
        Levels.ScaleToPeak(samples, 1f);
        return signal;
    }

    // Parts are cut at a fixed length; fading out their last quarter keeps the cut from being heard.
    private static Adsr EndFade(float seconds) => Adsr.Fade(0f, seconds / 4);

    /// <summary>
    /// A buzzy sawtooth gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly per octave)
    /// while its pitch wavers by <paramref name="vibratoSemitones"/>, <paramref name="vibratoHz"/> times a second.
    /// </summary>
    public static Signal SawWarble(float seconds, float fromHz, float toHz, float vibratoSemitones, float vibratoHz)
    {
        var signal = Signal.Silence(seconds);
        var samples = signal.Samples;
        double phase = 0, glide = Math.Log(toHz / fromHz);
        int rate = signal.SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)rate;
            double along = samples.Length > 1 ? i / (double)(samples.Length - 1) : 0;
            double hz = fromHz * Math.Exp(glide * along) * Math.Pow(2, vibratoSemitones * Math.Sin(2 * Math.PI * vibratoHz * t) / 12);
            samples[i] = (float)(2 * phase - 1);
            phase += hz / rate;
            phase -= Math.Floor(phase);
        }
        return signal;
    }
}
