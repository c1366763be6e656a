namespace Ambermoor.Engine.Audio;

/// <summary>
/// One sound being played: the main clip of a source or one of its one-shots. The object stands for that sound
/// while it plays (while it is in its source's and the audio system's voices); once it has ended the engine
/// may play a later sound on it, under a new <see cref="Id"/>, so keep the Id to tell a sound apart.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice() { }

    internal void Begin(int id, AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        IsOneShot = oneShot;
        Volume = 0f;
        Pan = 0f;
        OutputVolume = 0f;
        Position = 0;
        OutputStarted = false;
        VolumeDirty = false;
    }

    /// <summary>Once ended, a spare voice holds on to no source: an unloaded scene's would stay alive with it.</summary>
    internal void Release() => Source = null!;

    public int Id { get; private set; }
    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    /// <summary>Effective volume (source volume times one-shot scale, 0 while the source is muted), 0 to 1.</summary>
    public float Volume { get; internal set; }
    /// <summary>Taken from its source: −1 full left, 0 centre, 1 full right.</summary>
    public float Pan { get; internal set; }
    /// <summary>The player's volumes applied: master × the clip's bus × <see cref="Volume"/>, 0 to 1. What an output plays it at.</summary>
    public float OutputVolume { get; internal set; }
    /// <summary>The player's volume it answers to, beside the master: its clip's.</summary>
    public AudioBus Bus => Clip.Bus;
    /// <summary>The one-shot's own scale; 1 for a main voice.</summary>
    public float VolumeScale { get; private set; }
    /// <summary>Taken from the source when it started; a looping voice plays until stopped.</summary>
    public bool Loop { get; private set; }
    public bool IsOneShot { get; private set; }
    /// <summary>Seconds played so far (real time; wraps for a looping voice).</summary>
    public double Position { get; internal set; }

    /// <summary>The output has been told to start it (it is told only at the end of the frame it was played in).</summary>
    internal bool OutputStarted { get; set; }
    internal bool VolumeDirty { get; set; }

    public override string ToString() => $"{Clip.Name}#{Id}";
}
