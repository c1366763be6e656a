namespace Ambermoor.Game.Audio;

/// <summary>The guard's own machinery: monitor, battery, the two steel doors, and the lights when the power gives out.</summary>
internal static class OfficeSounds
{
    /// <summary>A relay snapping over and back, then the monitor's short tape blip.</summary>
    public static Signal CameraSwitch()
    {
        var snap = Signal.Noise(NoiseColour.White, 0.005f, seed: 101).HighPass(2500).Envelope(Adsr.Pluck(0.005f));
        var armature = Signal.Tone(Waveform.Sine, 0.025f, 420f, 240f).Envelope(Adsr.Pluck(0.025f));
        var release = Signal.Noise(NoiseColour.White, 0.004f, seed: 102).HighPass(3500).Envelope(Adsr.Pluck(0.004f));
        var blip = Signal.Tone(Waveform.Square, 0.06f, 1320f).LowPass(3000).Envelope(new Adsr(0.003f, 0.02f, 0.5f, 0.02f));
        return Signal.Silence(0.16f)
            .Mix(snap)
            .Mix(armature, 0f, 0.6f)
            .Mix(release, 0.028f, 0.7f)
            .Mix(blip, 0.065f, 0.35f)
            .Finish(-2f);
    }

    /// <summary>The cell dropping into its slot, then the charge whine climbing.</summary>
    public static Signal BatteryInsert()
    {
        var clunk = SoundParts.Thump(0.2f, 120f, 50f, seed: 111);
        var tick = Signal.Noise(NoiseColour.White, 0.012f, seed: 112).HighPass(3000).Envelope(Adsr.Pluck(0.012f));
        var whine = Signal.Tone(Waveform.Sine, 0.9f, 300f, 2200f)
            .Mix(Signal.Tone(Waveform.Triangle, 0.9f, 600f, 4400f), 0f, 0.25f)
            .Tremolo(9f, 0.3f)
            .Envelope(new Adsr(0.15f, 0f, 1f, 0.25f));
        return Signal.Silence(1.1f)
            .Mix(clunk)
            .Mix(tick, 0f, 0.5f)
            .Mix(whine, 0.16f, 0.3f)
            .Finish(-2f);
    }

    /// <summary>The shutter rolls down and lands: slide first, heavy thud and clang at the end.</summary>
    public static Signal DoorClose()
    {
        var slide = Shutter(0.65f, 240f, 150f, 200f, 2500f, seed: 121).Envelope(Adsr.Fade(0.08f, 0.05f));
        var landing = SoundParts.Thump(0.5f, 70f, 32f, seed: 122);
        var clang = SoundParts.Partials(0.5f, 180f, SoundParts.MetalRatios, 0.15f);
        return Signal.Silence(0.6f)
            .Mix(slide)
            .Mix(landing, 0.62f)
            .Mix(clang, 0.62f, 0.3f)
            .Reverb(0.35f, 0.15f)
            .Finish(-2f);
    }

    /// <summary>
    /// Something heavy hammering on a shut shutter from the hall: three blows, each a boom of the steel sheet with
    /// its ring and the slap of the hit, and the slats rattling in their rails after the last.
    /// </summary>
    public static Signal DoorBang()
    {
        float[] at = [0f, 0.34f, 0.74f];
        var blows = Signal.Silence(1.45f);
        for (int b = 0; b < at.Length; b++)
        {
            // The last blow is the hardest.
            float force = b == at.Length - 1 ? 1f : 0.75f - 0.1f * b;
            var boom = SoundParts.Thump(0.45f, 82f - 5f * b, 38f, seed: 141 + b);
            var sheet = SoundParts.Partials(0.55f, 128f + 9f * b, SoundParts.MetalRatios, 0.2f);
            var slap = Signal.Noise(NoiseColour.Pink, 0.04f, seed: 145 + b).BandPass(250f, 3000f).Envelope(Adsr.Pluck(0.04f));
            blows.Mix(boom, at[b], force).Mix(sheet, at[b], 0.4f * force).Mix(slap, at[b], 0.5f * force);
        }
        var rattle = Shutter(0.45f, 170f, 120f, 500f, 4000f, seed: 148).DecayExp(0.12f);
        return blows
            .Mix(rattle, at[^1] + 0.05f, 0.3f)
            .LowPass(5000f)
            .Reverb(0.6f, 0.2f)
            .Finish(-1f);
    }

    /// <summary>The latch lets go with a clank, then the shutter grinds up, brighter, and stops softly.</summary>
    public static Signal DoorOpen()
    {
        var latch = SoundParts.Partials(0.2f, 260f, SoundParts.MetalRatios, 0.05f)
            .Mix(SoundParts.Thump(0.15f, 110f, 70f, seed: 131), 0f, 0.6f);
        var slide = Shutter(0.75f, 150f, 260f, 400f, 3500f, seed: 132).Envelope(Adsr.Fade(0.15f, 0.2f));
        var stop = SoundParts.Thump(0.2f, 90f, 60f, seed: 133);
        return Signal.Silence(0.9f)
            .Mix(latch)
            .Mix(slide, 0.08f)
            .Mix(stop, 0.82f, 0.35f)
            .Reverb(0.2f, 0.12f)
            .Finish(-3f);
    }

    /// <summary>
    /// The power giving out: the mains hum stutters twice, then sags in pitch and dies under the
    /// tubes' last crackle, and the breaker drops with a dull clunk into silence.
    /// </summary>
    public static Signal LightsDying()
    {
        const float seconds = 2.0f;
        var signal = Signal.Silence(seconds);
        // Two stutters of the steady hum, then the long sag.
        foreach (var (at, length) in new[] { (0f, 0.22f), (0.3f, 0.16f) })
            signal.Mix(Hum(length, 100f, 100f, seed: 141), at, 0.8f);
        signal.Mix(Hum(1.0f, 100f, 28f, seed: 142).Envelope(new Adsr(0.01f, 0f, 1f, 0.7f)), 0.52f);
        var crackle = SoundParts.Crackle(0.9f, 22f, seed: 143).HighPass(900f).Envelope(Adsr.Fade(0.05f, 0.4f));
        var breaker = SoundParts.Thump(0.45f, 85f, 38f, seed: 144)
            .Mix(SoundParts.Partials(0.3f, 210f, SoundParts.MetalRatios, 0.04f), 0f, 0.35f);
        return signal
            .Mix(crackle, 0.1f, 0.35f)
            .Mix(breaker, 1.45f, 0.9f)
            .Reverb(0.45f, 0.25f)
            .Finish(-2f);
    }

    // Mains hum gliding from one pitch to another: a buzzing fundamental with the tubes' hiss over it.
    private static Signal Hum(float seconds, float fromHz, float toHz, int seed) =>
        Signal.Tone(Waveform.Saw, seconds, fromHz, toHz).LowPass(700f)
            .Mix(Signal.Tone(Waveform.Sine, seconds, fromHz / 2, toHz / 2), 0f, 0.8f)
            .Mix(Signal.Noise(NoiseColour.White, seconds, seed).BandPass(2500f, 6000f).Tremolo(fromHz, 0.7f), 0f, 0.12f)
            .Envelope(Adsr.Fade(0.004f, 0.02f));

    // Rollers grinding on rails: a band of noise that rattles, over a buzzing roller tone that glides.
    private static Signal Shutter(float seconds, float fromHz, float toHz, float lowHz, float highHz, int seed) =>
        Signal.Noise(NoiseColour.Pink, seconds, seed)
            .BandPass(lowHz, highHz)
            .Tremolo(18f, 0.6f)
            .Mix(Signal.Tone(Waveform.Saw, seconds, fromHz, toHz).LowPass(900), 0f, 0.35f);
}
