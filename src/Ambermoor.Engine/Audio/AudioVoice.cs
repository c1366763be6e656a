namespace Ambermoor.Engine.Audio;

/// <summary>One sound being played: the main clip of a source or one of its one-shots.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        IsOneShot = oneShot;
    }

    public int Id { get; }
    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    /// <summary>Effective volume (source volume times one-shot scale, 0 while the source is muted), 0 to 1.</summary>
    public float Volume { get; internal set; }
    /// <summary>The one-shot's own scale; 1 for a main voice.</summary>
    public float VolumeScale { get; }
    /// <summary>Taken from the source when it started; a looping voice plays until stopped.</summary>
    public bool Loop { get; }
    public bool IsOneShot { get; }
    /// <summary>Seconds played so far (real time; wraps for a looping voice).</summary>
    public double Position { get; internal set; }

    /// <summary>The output has been told to start it (it is told only at the end of the frame it was played in).</summary>
    internal bool OutputStarted { get; set; }
    internal bool VolumeDirty { get; set; }

    public override string ToString() => $"{Clip.Name}#{Id}";
}
