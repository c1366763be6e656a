namespace Ambermoor.Engine.Tests.Audio;

/// <summary>Writes down every call the audio system makes, as "start clip", "stop clip", "volume clip 0.5" (its output volume), "hearing False".</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly List<string> Calls = new();

    public void Advance(double seconds) { }
    public void Start(AudioVoice voice) => Calls.Add($"start {voice.Clip.Name}");
    public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");
    public void MixChanged(AudioVoice voice) => Calls.Add($"volume {voice.Clip.Name} {voice.OutputVolume:0.##}");
    public void ListenerChanged(bool hearing) => Calls.Add($"hearing {hearing}");
}
