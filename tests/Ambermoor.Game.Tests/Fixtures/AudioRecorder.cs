using Ambermoor.Engine;

namespace Ambermoor.Game.Tests.Fixtures;

/// <summary>An audio output that remembers every sound started, for asserting what a scene played.</summary>
public sealed class AudioRecorder : IAudioOutput
{
    public List<AudioVoice> Started { get; } = new();

    public void Start(AudioVoice voice) => Started.Add(voice);
    public void Stop(AudioVoice voice) { }
    public void VolumeChanged(AudioVoice voice) { }
    public void ListenerChanged(bool hearing) { }

    /// <summary>How often <paramref name="clip"/> was started on <paramref name="source"/>.</summary>
    public int Count(AudioSource source, AudioClip? clip) => Started.Count(v => v.Source == source && v.Clip == clip);

    public void Clear() => Started.Clear();
}
