namespace Ambermoor.Game.Audio;

/// <summary>The menu's bed of sound and its button tick.</summary>
internal static class MenuSounds
{
    private const float DroneLoop = 8f;
    private const float Crossfade = 0.5f;

    /// <summary>
    /// Low open fifths with a slow beat between two near-unison tones and a breath of wind. Every
    /// pitch is a multiple of 1/8 Hz, so each finishes whole cycles in the 8-second loop.
    /// </summary>
    public static Signal MenuDrone()
    {
        const float built = DroneLoop + Crossfade;
        var tones = Signal.Tone(Waveform.Sine, built, 55f)
            .Mix(Signal.Tone(Waveform.Sine, built, 55.25f), 0f, 0.8f)
            .Mix(Signal.Tone(Waveform.Sine, built, 82.5f), 0f, 0.55f)
            .Mix(Signal.Tone(Waveform.Triangle, built, 110.125f).LowPass(400), 0f, 0.3f)
            .Tremolo(2f / DroneLoop, 0.3f);
        var wind = Signal.Noise(NoiseColour.Brown, built, seed: 401).LowPass(250);
        return tones
            .Mix(wind, 0f, 0.4f)
            .LoopSeamlessly(Crossfade)
            .NormaliseRms(-16f, -3f);
    }

    /// <summary>A dry tick with a touch of pitch, short enough to sit under fast clicking.</summary>
    public static Signal UiClick()
    {
        var tick = Signal.Noise(NoiseColour.White, 0.003f, seed: 411).HighPass(4000).Envelope(Adsr.Pluck(0.003f));
        var tone = Signal.Tone(Waveform.Sine, 0.03f, 2000f, 1600f).Envelope(Adsr.Pluck(0.03f));
        return Signal.Silence(0.05f)
            .Mix(tick)
            .Mix(tone, 0.001f, 0.5f)
            .Finish(-3f);
    }
}
