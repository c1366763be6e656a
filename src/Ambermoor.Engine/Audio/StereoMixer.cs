namespace Ambermoor.Engine.Audio;

/// <summary>
/// The game's mix made in software: every voice it was given, each read from its clip at its own place, scaled by its
/// output volume and shared between the speakers by <see cref="StereoPan"/>, all summed, as the sound device sums them.
/// A voice plays from its first sample; a looping one wraps, any other falls silent at its end until it is stopped.
/// </summary>
public sealed class StereoMixer(int sampleRate)
{
    private sealed class Track
    {
        public AudioVoice Voice = null!;
        public AudioClip Clip = null!;
        public bool Loop;
        public bool Done;
        /// <summary>Place in the clip, in its own frames.</summary>
        public double At;
        public float Left, Right;
    }

    private readonly List<Track> tracks = new();
    private readonly Stack<Track> free = new();

    public int SampleRate { get; } = sampleRate;

    public void Start(AudioVoice voice)
    {
        var track = free.Count > 0 ? free.Pop() : new Track();
        track.Voice = voice;
        track.Clip = voice.Clip;
        track.Loop = voice.Loop;
        track.Done = voice.Clip.FrameCount == 0;
        track.At = 0;
        tracks.Add(track);
        Set(track, voice);
    }

    public void Stop(AudioVoice voice)
    {
        int i = Find(voice);
        if (i < 0) return;
        free.Push(tracks[i]);
        tracks.RemoveAt(i);
    }

    public void MixChanged(AudioVoice voice)
    {
        int i = Find(voice);
        if (i >= 0) Set(tracks[i], voice);
    }

    /// <summary>Fills <paramref name="stereo"/> (left and right interleaved) with the next stretch of the mix.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        foreach (var track in tracks)
            if (!track.Done) Add(track, stereo, frames);
    }

    private void Add(Track track, Span<float> stereo, int frames)
    {
        var clip = track.Clip;
        var samples = clip.Samples;
        int channels = clip.Channels, length = clip.FrameCount;
        // Clips at another rate are read faster or slower, between their samples.
        double step = clip.SampleRate / (double)SampleRate;
        double at = track.At;
        for (int f = 0; f < frames; f++)
        {
            if (at >= length)
            {
                if (!track.Loop)
                {
                    track.Done = true;
                    break;
                }
                at -= length;
            }
            int i = (int)at;
            float t = (float)(at - i);
            int next = i + 1 < length ? i + 1 : track.Loop ? 0 : i;
            float left = Lerp(samples[i * channels], samples[next * channels], t);
            float right = channels > 1 ? Lerp(samples[i * channels + 1], samples[next * channels + 1], t) : left;
            stereo[2 * f] += left * track.Left;
            stereo[2 * f + 1] += right * track.Right;
            at += step;
        }
        track.At = at;
    }

    private static float Lerp(float a, float b, float t) => t == 0f ? a : a + (b - a) * t;

    private static void Set(Track track, AudioVoice voice)
    {
        var (left, right) = StereoPan.Gains(voice.Pan);
        track.Left = voice.OutputVolume * left;
        track.Right = voice.OutputVolume * right;
    }

    private int Find(AudioVoice voice)
    {
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i].Voice == voice) return i;
        return -1;
    }
}
