namespace Ambermoor.Game.Audio;

/// <summary>What tells the guard something is near: the breath, the sting, the scream, a performer waking, and the bell that opens a night.</summary>
internal static class ScareSounds
{
    /// <summary>One slow exhale close to the microphone, rasping, with a low growl under it.</summary>
    public static Signal ScaryBreath()
    {
        const float seconds = 2.5f;
        var shape = new Adsr(0.7f, 0.6f, 0.55f, 1.0f);
        var breath = Signal.Noise(NoiseColour.Pink, seconds, seed: 301).BandPass(250f, 1800f)
            .Mix(Signal.Noise(NoiseColour.White, seconds, seed: 302).BandPass(2500f, 6000f), 0f, 0.3f)
            .Tremolo(5f, 0.2f);
        var growl = Signal.Tone(Waveform.Saw, seconds, 65f, 55f).LowPass(300);
        return breath
            .Mix(growl, 0f, 0.15f)
            .Envelope(shape)
            .Finish(-1f);
    }

    /// <summary>A far-off bell struck twice, the second a fourth lower, ringing on in a large empty hall.</summary>
    public static Signal NightStart()
    {
        var first = SoundParts.Partials(1.8f, 392f, SoundParts.BellRatios, 0.7f);
        var second = SoundParts.Partials(1.6f, 294f, SoundParts.BellRatios, 0.7f);
        return Signal.Silence(1.8f)
            .Mix(first)
            .Mix(second, 0.8f, 0.8f)
            .LowPass(2500f)
            .Reverb(0.7f, 0.45f)
            .Finish(-3f);
    }

    /// <summary>Three wavering voices a little out of tune with each other, driven hard, with a rasp of noise.</summary>
    public static Signal Scream()
    {
        const float seconds = 1.5f;
        return SoundParts.SawWarble(seconds, 760f, 980f, 0.8f, 7f)
            .Mix(SoundParts.SawWarble(seconds, 1150f, 1480f, 1.0f, 6.3f), 0f, 0.6f)
            .Mix(SoundParts.SawWarble(seconds, 510f, 640f, 0.6f, 7.7f), 0f, 0.5f)
            .Mix(Signal.Noise(NoiseColour.White, seconds, seed: 311).BandPass(1500f, 6000f), 0f, 0.4f)
            .Saturate(4f)
            .BandPass(300f, 7000f)
            .Envelope(new Adsr(0.03f, 0.2f, 0.8f, 0.45f))
            .Finish(-1f);
    }

    /// <summary>
    /// A performer waking up under the camera: a clunk in its frame, a servo whirring up with a
    /// ratchet's clicks, and a low grinding note under them.
    /// </summary>
    public static Signal PerformerWakes()
    {
        const float seconds = 1.4f;
        var clunk = SoundParts.Thump(0.3f, 150f, 60f, seed: 331);
        var servo = Signal.Tone(Waveform.Square, 0.8f, 160f, 440f).LowPass(1800f).Tremolo(24f, 0.5f)
            .Envelope(new Adsr(0.05f, 0.1f, 0.8f, 0.25f));
        var ratchet = SoundParts.Crackle(0.8f, 30f, seed: 332).BandPass(1500f, 5000f);
        var grind = Signal.Tone(Waveform.Saw, 1.0f, 70f, 52f).LowPass(400f).Envelope(new Adsr(0.2f, 0.2f, 0.6f, 0.5f));
        return Signal.Silence(seconds)
            .Mix(clunk)
            .Mix(servo, 0.12f, 0.5f)
            .Mix(ratchet, 0.12f, 0.25f)
            .Mix(grind, 0.3f, 0.4f)
            .Reverb(0.3f, 0.2f)
            .Finish(-2f);
    }

    /// <summary>A dissonant stab (a semitone clash over a tritone) with a low boom, for a figure showing up on camera.</summary>
    public static Signal LookInSting()
    {
        const float seconds = 0.9f;
        var cluster = Signal.Silence(seconds);
        foreach (float hz in new[] { 311.13f, 329.63f, 466.16f, 987.77f })
            cluster.Mix(Signal.Tone(Waveform.Saw, seconds, hz), 0f, 0.3f);
        cluster.LowPass(2500f).Envelope(new Adsr(0.005f, 0.25f, 0.35f, 0.6f));
        var hit = Signal.Noise(NoiseColour.White, 0.1f, seed: 321).HighPass(1200f).Envelope(Adsr.Pluck(0.08f));
        return cluster
            .Mix(hit, 0f, 0.5f)
            .Mix(SoundParts.Thump(0.6f, 70f, 40f, seed: 322), 0f, 0.8f)
            .Reverb(0.3f, 0.25f)
            .Finish(-2f);
    }
}
