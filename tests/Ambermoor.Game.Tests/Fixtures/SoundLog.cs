namespace Ambermoor.Game.Tests.Fixtures;

/// <summary>Reads the engine's play history, counting from the last <see cref="Clear"/>.</summary>
public sealed class SoundLog
{
    private readonly AudioSystem audio;
    private readonly Dictionary<(AudioSource, AudioClip), int> baseline = new();

    public SoundLog(AudioSystem audio) => this.audio = audio;

    /// <summary>How often <paramref name="clip"/> was started on <paramref name="source"/> since the last clear.</summary>
    public int Count(AudioSource source, AudioClip clip) => Total(source, clip) - baseline.GetValueOrDefault((source, clip));

    /// <summary>Plays since the last clear, any source and clip.</summary>
    public int Any => audio.History.Count - baseline.GetValueOrDefault(default);

    public void Clear()
    {
        baseline.Clear();
        foreach (var r in audio.History) baseline[(r.Source, r.Clip)] = Total(r.Source, r.Clip);
        baseline[default] = audio.History.Count;
    }

    private int Total(AudioSource source, AudioClip clip) => audio.History.Count(r => r.Source == source && r.Clip == clip);
}
