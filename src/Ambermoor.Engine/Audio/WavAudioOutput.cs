namespace Ambermoor.Engine.Audio;

/// <summary>
/// Writes what the speakers would play to a stereo WAV (<c>--audio-out</c>): the voices mixed by <see cref="StereoMixer"/>
/// with the same figures the sound device gets, a frame's worth at a time on game time, so the same run makes the
/// same file, with or without a window. While nothing may be heard it writes silence and the voices play on.
/// </summary>
public sealed class WavAudioOutput : IAudioOutput, IDisposable
{
    public const int SampleRate = 44100;

    private readonly StereoMixer mixer = new(SampleRate);
    private readonly WavWriter writer;
    private float[] block = new float[2 * SampleRate / 30];
    private double played;
    private bool hearing = true;

    public WavAudioOutput(Stream stream) => writer = new WavWriter(stream, SampleRate, channels: 2);

    public WavWriter Writer => writer;

    public void Advance(double seconds)
    {
        played += seconds;
        // Counted from the start, so frame times that do not fall on whole samples never drift.
        int frames = (int)(Math.Round(played * SampleRate) - writer.Frames);
        if (frames <= 0) return;
        if (block.Length < 2 * frames) block = new float[2 * frames];
        var stretch = block.AsSpan(0, 2 * frames);
        mixer.Mix(stretch);
        if (!hearing) stretch.Clear();
        writer.Write(stretch);
    }

    public void Start(AudioVoice voice) => mixer.Start(voice);
    public void Stop(AudioVoice voice) => mixer.Stop(voice);
    public void MixChanged(AudioVoice voice) => mixer.MixChanged(voice);
    public void ListenerChanged(bool hearing) => this.hearing = hearing;

    public void Dispose() => writer.Dispose();
}
