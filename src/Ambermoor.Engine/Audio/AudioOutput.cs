namespace Ambermoor.Engine.Audio;

/// <summary>Where sounds go: silent in headless runs, a sound device on the desktop, a WAV file. Called on the main thread.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// The time since the last call has been played (once a frame, before that frame's starts and stops): an output
    /// that makes its own sound mixes that stretch with the voices and figures it was given.
    /// </summary>
    void Advance(double seconds);
    /// <summary>Starts a voice at its <see cref="AudioVoice.OutputVolume"/> and <see cref="AudioVoice.Pan"/>.</summary>
    void Start(AudioVoice voice);
    void Stop(AudioVoice voice);
    /// <summary>A playing voice's output volume or pan changed.</summary>
    void MixChanged(AudioVoice voice);
    /// <summary>
    /// False while nothing may be heard (master mute, or listeners exist and none is live): everything is
    /// muted, nothing stops. The output starts out hearing.
    /// </summary>
    void ListenerChanged(bool hearing);
}

public sealed class SilentAudioOutput : IAudioOutput
{
    public void Advance(double seconds) { }
    public void Start(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void MixChanged(AudioVoice voice) { }
    public void ListenerChanged(bool hearing) { }
}

/// <summary>Hands every call to two outputs: the sound device and a WAV of the same mix.</summary>
public sealed class SplitAudioOutput(IAudioOutput first, IAudioOutput second) : IAudioOutput
{
    public void Advance(double seconds)
    {
        first.Advance(seconds);
        second.Advance(seconds);
    }

    public void Start(AudioVoice voice)
    {
        first.Start(voice);
        second.Start(voice);
    }

    public void Stop(AudioVoice voice)
    {
        first.Stop(voice);
        second.Stop(voice);
    }

    public void MixChanged(AudioVoice voice)
    {
        first.MixChanged(voice);
        second.MixChanged(voice);
    }

    public void ListenerChanged(bool hearing)
    {
        first.ListenerChanged(hearing);
        second.ListenerChanged(hearing);
    }
}
