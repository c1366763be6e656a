/*
 * Checks the sound generator by measuring its samples rather than comparing them with stored data.
 * Signals are built, mixed and shaped in a chain, and the tests then look at peaks, zero
 * crossings, average level or the steps between neighbouring samples. Sample positions are worked
 * out from the shared rate, so changing it moves every window along with the signals.
 */
namespace Ambermoor.Engine.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// At 8000 samples a second, Rate / 10 is 800 samples, or 0.1 s.
    /// </summary>
    private const int Rate = 8000;

    [Theory]
    [InlineData(-3f)]
    [InlineData(-6f)]
    [InlineData(0f)]
    public void LayeredSound_NormalisedToAPeak_NeverClips(float peakDb)
    {
        // The layers end at 0.5 s, 0.6 s and 0.5 s, so the mix is as long as the one that ends
        // last, 0.6 s.
        var sound = Signal.Tone(Waveform.Saw, 0.5f, 110, sampleRate: Rate)
            .Mix(Signal.Tone(Waveform.Square, 0.5f, 220, sampleRate: Rate), 0.1f)
            .Mix(Signal.Noise(NoiseColour.White, 0.3f, seed: 4, sampleRate: Rate), 0.2f, gain: 2f);
        Assert.True(sound.Peak > 1f); // the raw layers would clip

        var clip = sound.Normalise(peakDb).ToClip("sting");

        // The peak must land on the target and not merely below it: -6 dB is about 0.501 and 0 dB
        // is exactly 1.
        Assert.Equal(Levels.DbToLinear(peakDb), Levels.Peak(clip.Samples), 4);
        Assert.Equal(0.6f, clip.Length, 3);
    }

    [Theory]
    [InlineData(NoiseColour.White)]
    [InlineData(NoiseColour.Pink)]
    [InlineData(NoiseColour.Brown)]
    public void Noise_IsTheSameForASeed_AndDiffersBetweenSeeds(NoiseColour colour)
    {
        var a = Signal.Noise(colour, 0.2f, seed: 11, sampleRate: Rate).Samples;
        var b = Signal.Noise(colour, 0.2f, seed: 11, sampleRate: Rate).Samples;
        var c = Signal.Noise(colour, 0.2f, seed: 12, sampleRate: Rate).Samples;

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.Equal(1f, Levels.Peak(a), 5);
    }

    [Fact]
    public void NoiseColours_GetDarkerFromWhiteToPinkToBrown()
    {
        // Average step between neighbouring samples, divided by the average level. Fast changes
        // raise it and loudness cancels out, so a darker noise gives a smaller number.
        double Roughness(NoiseColour colour)
        {
            var s = Signal.Noise(colour, 1f, seed: 3, sampleRate: Rate).Samples;
            double diff = 0, level = 0;
            for (int i = 1; i < s.Length; i++)
            {
                diff += Math.Abs(s[i] - s[i - 1]);
                level += Math.Abs(s[i]);
            }
            return diff / level;
        }

        double white = Roughness(NoiseColour.White), pink = Roughness(NoiseColour.Pink), brown = Roughness(NoiseColour.Brown);
        Assert.True(white > 1.5 * pink, $"white {white}, pink {pink}");
        Assert.True(pink > 1.5 * brown, $"pink {pink}, brown {brown}");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Tone_HasItsPitch_AndSweepsExponentially(Waveform wave)
    {
        var steady = Signal.Tone(wave, 1f, 100, sampleRate: Rate).Samples;
        // A wave crosses zero twice per cycle, so 100 Hz for one second gives 200, with two either
        // way for the ends.
        Assert.InRange(Crossings(steady), 198, 202);

        var sweep = Signal.Tone(wave, 1f, 100, 400, sampleRate: Rate).Samples;
        // Compares the first and last 0.1 s. Their centres are 0.9 s apart, so a glide over two
        // octaves gives a ratio of about 4^0.9, or 3.5. The window around the middle should hold
        // 200 × 2 × 0.1 = 40 crossings, where a linear glide would give about 50.
        int first = Crossings(sweep.AsSpan(0, Rate / 10)), last = Crossings(sweep.AsSpan(Rate * 9 / 10));
        Assert.InRange(last / (double)first, 3.2, 4.5);
        // Exponential: halfway through the glide the pitch is 200 Hz, not 250.
        Assert.InRange(Crossings(sweep.AsSpan(Rate * 9 / 20, Rate / 10)), 36, 44);
    }

    [Theory]
    [InlineData(0.05f, 0.5f)]   // halfway up the attack
    [InlineData(0.1f, 1f)]      // top of the attack
    [InlineData(0.2f, 0.75f)]   // halfway down the decay
    [InlineData(0.5f, 0.5f)]    // sustain
    [InlineData(0.9f, 0.25f)]   // halfway through the release
    [InlineData(1.0f, 0f)]      // the end is silent
    public void Envelope_RisesFallsHoldsAndReleases(float time, float expected)
    {
        // Decay runs from 0.1 s to 0.3 s. The release is counted back from the end, so it starts
        // at 0.8 s and has halved the 0.5 sustain by 0.9 s.
        var adsr = new Adsr(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(expected, adsr.LevelAt(time, length: 1f), 3);
    }

    [Fact]
    public void Envelope_LongerThanTheSound_KeepsTheReleaseAndEndsSilent()
    {
        // The release keeps its 0.3 s of the 0.5 s sound, which leaves 0.2 s for the attack and no
        // time for the decay.
        var adsr = new Adsr(Attack: 1f, Decay: 1f, Sustain: 0.5f, Release: 0.3f);
        Assert.Equal(0.5f, adsr.LevelAt(0.1f, length: 0.5f), 3); // attack squeezed into 0.2 s
        Assert.Equal(0f, adsr.LevelAt(0.5f, length: 0.5f), 3);
    }

    [Theory]
    [InlineData(true, 100f, 0.9f, 1.01f)]
    [InlineData(true, 3000f, 0.0f, 0.45f)]
    [InlineData(false, 100f, 0.0f, 0.2f)]
    [InlineData(false, 3000f, 0.8f, 1.01f)]
    public void OnePoleFilters_PassOneSideOfTheCutoff(bool lowPass, float toneHz, float minGain, float maxGain)
    {
        var tone = Signal.Tone(Waveform.Sine, 0.5f, toneHz, sampleRate: Rate);
        double before = Rms(tone.Samples);

        var filtered = lowPass ? tone.LowPass(500) : tone.HighPass(500);

        // Leaves out the first 0.1 s, where the filter is still settling, so that only its steady
        // gain is measured.
        Assert.InRange(Rms(filtered.Samples.AsSpan(Rate / 10)) / before, minGain, maxGain);
    }

    [Fact]
    public void Tremolo_SwingsTheLevelBetweenOneMinusDepthAndOne()
    {
        var s = Signal.Tone(Waveform.Sine, 1f, 400, sampleRate: Rate).Tremolo(rateHz: 2, depth: 0.6f).Samples;

        Assert.Equal(1f, Levels.Peak(s.AsSpan(0, Rate / 50)), 1);
        // At 2 Hz the level is lowest after a quarter of a second. The 20 ms window is centred
        // there and holds eight cycles of the tone, so its peak shows the level, 1 - 0.6.
        Assert.Equal(0.4f, Levels.Peak(s.AsSpan(Rate / 4 - Rate / 100, Rate / 50)), 1);
    }

    [Fact]
    public void Mix_AtAnOffset_PlacesTheLayerThereAndGrowsTheSound()
    {
        var click = Signal.Tone(Waveform.Square, 0.01f, 1000, sampleRate: Rate);
        // The click starts 0.25 s after the silence ends, so the gap must be filled with zeros and
        // the sound grows to 0.76 s.
        var sound = Signal.Silence(0.5f, Rate).Mix(click, 0.75f, gain: 0.5f);

        Assert.Equal(0.76f, sound.Length, 3);
        Assert.Equal(0f, Levels.Peak(sound.Samples.AsSpan(0, Rate * 3 / 4)));
        Assert.Equal(0.5f, Levels.Peak(sound.Samples.AsSpan(Rate * 3 / 4)), 4);
    }

    [Fact]
    public void LoopSeamlessly_RemovesTheClickWhereTheLoopWraps()
    {
        static float WrapJump(float[] s) => Math.Abs(s[0] - s[^1]);
        static float LargestStep(float[] s)
        {
            float m = 0;
            for (int i = 1; i < s.Length; i++) m = Math.Max(m, Math.Abs(s[i] - s[i - 1]));
            return m;
        }
        var raw = Signal.Tone(Waveform.Sine, 1.003f, 50, sampleRate: Rate); // stops mid-cycle
        // 1.003 s at 50 Hz is 50.15 cycles, so the last sample is near 0.81 while the first is 0.
        // Neighbouring samples differ by at most about 0.04.
        Assert.True(WrapJump(raw.Samples) > 5 * LargestStep(raw.Samples));

        var looped = raw.LoopSeamlessly(0.1f).Samples;

        // The overlap is taken out of the length: 8024 - 800 = 7224 samples.
        Assert.Equal(Rate * 1.003f - Rate * 0.1f, looped.Length, 0);
        Assert.True(WrapJump(looped) <= 1.5f * LargestStep(looped));
    }

    /// <summary>
    /// Counts sign changes between neighbours. Zero counts as positive, so a wave passing through
    /// an exact 0 is counted once and not twice.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    /// <summary>
    /// Root of the mean square, a measure of level that does not hang on a single peak. An empty
    /// span gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return Math.Sqrt(sum / s.Length);
    }
}
