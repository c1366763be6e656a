namespace Ambermoor.Engine.Audio;

/// <summary>Where sounds go: silent in headless runs, a sound device on the desktop. Called on the main thread.</summary>
public interface IAudioOutput
{
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);
    void VolumeChanged(AudioVoice voice);
    /// <summary>
    /// False while nothing may be heard (master mute, or listeners exist and none is live): everything is
    /// muted, nothing stops. The output starts out hearing.
    /// </summary>
    void ListenerChanged(bool hearing);
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public void Start(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void VolumeChanged(AudioVoice voice) { }
    public void ListenerChanged(bool hearing) { }
}
