namespace Ambermoor.Desktop.Demo;

/// <summary>The demo's two sounds, made in code: a soft thump for a kick and the lamp's low hum.</summary>
public static class DemoSounds
{
    public static AudioClip Kick() =>
        Signal.Tone(Waveform.Sine, 0.2f, 180f, 70f).Envelope(Adsr.Pluck(0.18f)).GainDb(-6f).ToClip("demo_kick");

    public static AudioClip Hum() =>
        Signal.Noise(NoiseColour.Brown, 2f, seed: 5).LowPass(240f).GainDb(-20f).ToClip("demo_hum");
}
