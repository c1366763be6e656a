namespace Ambermoor.Engine;

/// <summary>Plays clips from its object: one main clip (looping or not) plus any number of one-shots.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; internal set; }

    public void Play() => IsPlaying = Clip is not null;
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) { _ = clip; _ = volumeScale; }
    public void Stop() => IsPlaying = false;
}

/// <summary>The ears of the scene; while no enabled listener is live, nothing is heard.</summary>
public sealed class AudioListener : Component;
