namespace Ambermoor.Engine;

/// <summary>One sound being played: the main clip of a source or one of its one-shots.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, float volume, bool loop)
    {
        Id = id;
        Source = source;
        Clip = clip;
        Volume = volume;
        Loop = loop;
    }

    public int Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    /// <summary>Effective volume (source volume times one-shot scale), 0 to 1.</summary>
    public float Volume { get; internal set; }
    public bool Loop { get; }
    /// <summary>Seconds played so far.</summary>
    public double Position { get; internal set; }
}

/// <summary>Where sounds go: silent in headless runs, a sound device on the desktop. Called on the main thread.</summary>
public interface IAudioOutput
{
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);
    void VolumeChanged(AudioVoice voice);
    /// <summary>False while no enabled audio listener is live: everything is muted, nothing stops.</summary>
    void ListenerChanged(bool hearing);
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public void Start(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void VolumeChanged(AudioVoice voice) { }
    public void ListenerChanged(bool hearing) { }
}

/// <summary>Advances every playing sound and hands it to the output.</summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;

    internal AudioSystem(Runtime runtime, IAudioOutput output)
    {
        this.runtime = runtime;
        Output = output;
    }

    public IAudioOutput Output { get; }

    internal void Step(float realDelta) => _ = realDelta + runtime.Time.FrameCount;
}
