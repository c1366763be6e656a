namespace Ambermoor.Game.Audio;

/// <summary>The sound of relief: what the guard hears when the clock reaches 8:00.</summary>
internal static class MomentSounds
{
    /// <summary>Bar-like partials of a small glockenspiel: bright, quick to fade, clearly not the hall bell.</summary>
    private static readonly float[] ChimeRatios = [1f, 3.0f, 5.4f];

    /// <summary>
    /// A rising major arpeggio on a soft chime (C, E, G, high C) over a warm chord that swells and
    /// fades: the night is over and nothing came in.
    /// </summary>
    public static Signal NightSurvived()
    {
        const float seconds = 2.2f;
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var chime = Signal.Silence(seconds);
        for (int n = 0; n < notes.Length; n++)
            chime.Mix(SoundParts.Partials(1.3f, notes[n], ChimeRatios, 0.5f), n * 0.17f, n == notes.Length - 1 ? 1f : 0.8f);
        var chord = Signal.Silence(seconds);
        foreach (float hz in new[] { 261.63f, 329.63f, 392f })
            chord.Mix(Signal.Tone(Waveform.Triangle, seconds, hz).LowPass(900f), 0f, 0.3f);
        chord.Envelope(new Adsr(0.6f, 0.3f, 0.7f, 1.2f));
        return chime
            .Mix(chord, 0f, 0.35f)
            .Reverb(0.6f, 0.3f)
            .Finish(-3f);
    }
}
