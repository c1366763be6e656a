namespace Ambermoor.Engine.Tests.Audio;

/// <summary>A headless host with one object carrying an audio source, and clips of a chosen length.</summary>
internal sealed class AudioFixture
{
    public readonly RecordingAudioOutput Output = new();
    public readonly HeadlessHost Host;
    public readonly AudioSource Source;

    public AudioFixture(Action<AudioSource>? configure = null)
    {
        Host = new HeadlessHost(new RuntimeOptions { AudioOutput = Output });
        AudioSource source = null!;
        Host.Build(() => source = new SceneObject("speaker").Add<AudioSource>(configure));
        Source = source;
    }

    public AudioSystem Audio => Host.Runtime.Audio;

    /// <summary>A silent clip of the given length at 1000 samples a second.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 1000)], 1000);
}
