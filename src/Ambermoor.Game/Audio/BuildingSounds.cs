namespace Ambermoor.Game.Audio;

/// <summary>What the empty building does on its own, far from the office: pipes, a dropped tray, the old floor.</summary>
internal static class BuildingSounds
{
    /// <summary>Three knocks in a cooling pipe, each a dull thud with a hollow ring, fading down the hall.</summary>
    public static Signal PipeKnock()
    {
        var knocks = Signal.Silence(1.3f);
        float[] at = [0f, 0.22f, 0.38f];
        for (int k = 0; k < at.Length; k++)
        {
            var thud = SoundParts.Thump(0.25f, 150f - 12f * k, 80f, seed: 401 + k);
            var ring = SoundParts.Partials(0.6f, 310f + 9f * k, SoundParts.MetalRatios, 0.25f);
            knocks.Mix(thud, at[k], 1f - 0.2f * k).Mix(ring, at[k], 0.35f - 0.08f * k);
        }
        return knocks.LowPass(1800f).Reverb(0.6f, 0.35f).Finish(-3f);
    }

    /// <summary>Something metal dropped in the kitchen: a bright crash, a few bounces, a rattle settling.</summary>
    public static Signal FarClatter()
    {
        var crash = SoundParts.Partials(0.5f, 620f, SoundParts.MetalRatios, 0.12f)
            .Mix(Signal.Noise(NoiseColour.White, 0.08f, seed: 411).HighPass(2000).DecayExp(0.03f), 0f, 0.5f);
        var clatter = Signal.Silence(1.8f).Mix(crash);
        float[] bounces = [0.28f, 0.47f, 0.6f, 0.69f, 0.75f];
        for (int b = 0; b < bounces.Length; b++)
            clatter.Mix(SoundParts.Partials(0.25f, 700f + 45f * b, SoundParts.MetalRatios, 0.05f), bounces[b], 0.5f - 0.08f * b);
        clatter.Mix(SoundParts.Crackle(0.5f, 60f, seed: 412).BandPass(1500f, 6000f).DecayExp(0.2f), 0.8f, 0.25f);
        return clatter.LowPass(4000f).Reverb(0.8f, 0.4f).Finish(-3f);
    }

    /// <summary>A floorboard taking a slow weight: a long low groan that catches twice.</summary>
    public static Signal FloorCreak()
    {
        const float seconds = 2.1f;
        var groan = SoundParts.SawWarble(seconds, 95f, 70f, 0.6f, 3.1f).BandPass(120f, 1400f)
            .Mix(Signal.Noise(NoiseColour.Pink, seconds, seed: 421).BandPass(300f, 1200f), 0f, 0.2f)
            .Tremolo(11f, 0.6f)
            .Envelope(new Adsr(0.4f, 0.5f, 0.7f, 0.8f));
        var catchSound = SoundParts.SawWarble(0.18f, 180f, 140f, 0.3f, 20f).BandPass(150f, 2000f).Envelope(Adsr.Pluck(0.16f));
        return Signal.Silence(seconds)
            .Mix(groan)
            .Mix(catchSound, 0.7f, 0.6f)
            .Mix(catchSound, 1.35f, 0.45f)
            .Reverb(0.5f, 0.25f)
            .Finish(-3f);
    }
}
