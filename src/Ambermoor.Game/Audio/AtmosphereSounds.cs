namespace Ambermoor.Game.Audio;

/// <summary>
/// The loops under the night: office hum, camera static and the attacker's steps. Tones sit on whole
/// cycles of the loop's length, so the crossfade that closes each loop lines up and never cancels.
/// </summary>
internal static class AtmosphereSounds
{
    private const float HumLoop = 7f;
    private const float StaticLoop = 3f;
    private const float StepLoop = 2.4f;
    private const float Crossfade = 0.25f;

    // The night's mix: the hum is a bed under everything, the static a step above it so a dead camera
    // is heard at once, and both stay below the breath (ScareSounds), which must never be covered.
    public const float HumRmsDb = -24f;
    public const float StaticRmsDb = -22f;

    /// <summary>Mains hum with a fluorescent buzz and the ventilation's low rumble.</summary>
    public static Signal AmbientHum()
    {
        const float built = HumLoop + Crossfade;
        var hum = Signal.Tone(Waveform.Sine, built, 60f)
            .Mix(Signal.Tone(Waveform.Sine, built, 120f), 0f, 0.5f)
            .Mix(Signal.Tone(Waveform.Sine, built, 180f), 0f, 0.2f)
            .Mix(Signal.Tone(Waveform.Saw, built, 120f).LowPass(800), 0f, 0.06f)
            .Tremolo(3f / HumLoop, 0.15f);
        var vent = Signal.Noise(NoiseColour.Brown, built, seed: 201).LowPass(180);
        var air = Signal.Noise(NoiseColour.Pink, built, seed: 202).BandPass(400, 1500);
        return hum
            .Mix(vent, 0f, 0.8f)
            .Mix(air, 0f, 0.05f)
            .LoopSeamlessly(Crossfade)
            .NormaliseRms(HumRmsDb, -3f);
    }

    /// <summary>A dead camera: bright hiss with crackle and a faint sync buzz.</summary>
    public static Signal WhiteNoiseLoop()
    {
        const float built = StaticLoop + Crossfade;
        return Signal.Noise(NoiseColour.White, built, seed: 211).HighPass(300)
            .Mix(Signal.Noise(NoiseColour.Pink, built, seed: 212).HighPass(150), 0f, 0.4f)
            .Mix(SoundParts.Crackle(built, 30f, seed: 213).HighPass(1000), 0f, 0.6f)
            .Mix(Signal.Tone(Waveform.Square, built, 60f).LowPass(400), 0f, 0.05f)
            .LoopSeamlessly(Crossfade)
            .NormaliseRms(StaticRmsDb, -3f);
    }

    /// <summary>Two slow heavy steps, each a thud with a metal clank, and the servos whirring between them.</summary>
    public static Signal Footsteps()
    {
        var steps = Signal.Silence(StepLoop);
        float half = StepLoop / 2;
        for (int foot = 0; foot < 2; foot++)
        {
            float at = 0.05f + foot * half;
            steps.Mix(SoundParts.Thump(0.4f, 90f - 8f * foot, 38f, seed: 221 + foot), at)
                .Mix(SoundParts.Partials(0.25f, 140f + 15f * foot, SoundParts.MetalRatios, 0.06f), at + 0.01f, 0.25f)
                .Mix(Servo(0.3f, 220f + 30f * foot), at + 0.55f, 0.12f);
        }
        return steps.Normalise(-4f);
    }

    private static Signal Servo(float seconds, float hz) =>
        Signal.Tone(Waveform.Saw, seconds, hz, hz * 1.5f).LowPass(1200).Envelope(Adsr.Fade(0.08f, 0.12f));
}
