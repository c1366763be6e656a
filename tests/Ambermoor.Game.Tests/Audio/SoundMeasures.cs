namespace Ambermoor.Game.Tests.Audio;

/// <summary>What a listener would notice, measured on a clip's samples.</summary>
internal static class SoundMeasures
{
    public static float PeakDb(AudioClip clip) => Levels.LinearToDb(Levels.Peak(clip.Samples));

    public static float RmsDb(ReadOnlySpan<float> samples) => Levels.LinearToDb(SignalShaping.Rms(samples));

    /// <summary>How far the sound leaps when a loop runs from its last sample back into its first.</summary>
    public static float WrapJump(AudioClip clip) => MathF.Abs(clip.Samples[0] - clip.Samples[^1]);

    /// <summary>The typical size of one sample-to-sample step inside the clip (root mean square).</summary>
    public static float TypicalStep(AudioClip clip)
    {
        var s = clip.Samples;
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += (double)(s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length - 1));
    }

    /// <summary>Sign changes a second, among the samples loud enough to count: a rough brightness.</summary>
    public static float ZeroCrossingRate(AudioClip clip)
    {
        var s = clip.Samples;
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 != s[i] < 0) crossings++;
        return crossings / clip.Length;
    }
}
