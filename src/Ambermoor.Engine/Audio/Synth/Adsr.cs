namespace Ambermoor.Engine.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release: a rise to full over <see cref="Attack"/> seconds, a fall to the
/// <see cref="Sustain"/> level (0 to 1) over <see cref="Decay"/>, a hold, and a fade to silence over the
/// last <see cref="Release"/> seconds of the sound. In a sound too short for all of them, the release
/// keeps its length first, then the attack, then the decay.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A hit: instant start, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Adsr Pluck(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>Fades in and out, holding full level between.</summary>
    public static Adsr Fade(float fadeIn, float fadeOut) => new(fadeIn, 0f, 1f, fadeOut);

    /// <summary>Level at <paramref name="time"/> seconds into a sound lasting <paramref name="length"/> seconds.</summary>
    public float LevelAt(float time, float length)
    {
        float release = Math.Clamp(Release, 0f, length);
        float attack = Math.Clamp(Attack, 0f, length - release);
        float decay = Math.Clamp(Decay, 0f, length - release - attack);
        float sustain = Math.Clamp(Sustain, 0f, 1f);

        float level;
        if (time < attack) level = time / attack;
        else if (time < attack + decay) level = 1f - (1f - sustain) * (time - attack) / decay;
        else level = sustain;

        float releaseStart = length - release;
        if (time > releaseStart) level *= Math.Max(0f, 1f - (time - releaseStart) / release);
        return level;
    }
}
