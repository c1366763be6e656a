namespace Ambermoor.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main voice (<see cref="Play"/>, looping or not) plus any number of
/// one-shots. A source plays only while it is live; disabling or destroying it stops all its voices.
/// </summary>
public sealed class AudioSource : Component
{
    private List<AudioVoice> voices = new();
    private float volume = 1f;
    private float pan;
    private float heard = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; a change reaches the voices that are playing.</summary>
    public float Volume
    {
        get => volume;
        set => SetLevel(ref volume, value, 0f);
    }

    /// <summary>Where the voices sit between the speakers: −1 full left, 0 centre, 1 full right; a change reaches the voices that are playing.</summary>
    public float Pan
    {
        get => pan;
        set => SetLevel(ref pan, value, -1f);
    }

    /// <summary>
    /// How loud the listener hears the source from where it stands, 0 to 1, apart from its own <see cref="Volume"/>:
    /// the distance's share, for sources whose volume means on or off. A change reaches the voices that are playing.
    /// </summary>
    public float Heard
    {
        get => heard;
        set => SetLevel(ref heard, value, 0f);
    }

    /// <summary>Read by <see cref="Play"/>: a voice keeps the loop setting it started with.</summary>
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>A muted source plays on silently (it still counts as playing).</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>True while any voice of this source plays.</summary>
    public bool IsPlaying => voices.Count > 0;

    /// <summary>The voice started by the last <see cref="Play"/>, while it plays.</summary>
    public AudioVoice? MainVoice { get; private set; }
    public AudioClip? PlayingClip => MainVoice?.Clip;
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the main voice; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        if (MainVoice is not null) Audio.End(MainVoice);
        if (Clip is null) return;
        MainVoice = Audio.Start(this, Clip, 1f, Loop, oneShot: false);
        voices.Add(MainVoice);
    }

    /// <summary>Plays a clip once on its own voice, at the source volume times <paramref name="volumeScale"/>; <see cref="Clip"/> is untouched.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Object.Runtime?.Log.Warning($"Audio source on '{Name}' was asked to play a missing clip once; nothing played.");
            return;
        }
        if (!CanPlay(clip)) return;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        voices.Add(Audio.Start(this, clip, scale, loop: false, oneShot: true));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        while (voices.Count > 0) Audio.End(voices[^1]);
    }

    internal void ReserveVoices(int count) => voices.EnsureCapacity(count);

    internal float EffectiveVolume(float volumeScale) => mute ? 0f : Math.Clamp(volume * heard * volumeScale, 0f, 1f);

    internal void Forget(AudioVoice voice)
    {
        voices.Remove(voice);
        if (MainVoice == voice) MainVoice = null;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected override void OnCloned()
    {
        voices = new List<AudioVoice>();
        MainVoice = null;
    }

    private AudioSystem Audio => Object.RequireRuntime().Audio;

    private bool CanPlay(AudioClip? clip)
    {
        if (IsLive) return true;
        Object.Runtime?.Log.Warning($"Audio source on '{Name}' is disabled; {clip?.Name ?? "its clip"} was not played.");
        return false;
    }

    /// <summary>Keeps a level between <paramref name="least"/> and 1 (NaN as 0) and hands a change to the playing voices.</summary>
    private void SetLevel(ref float level, float value, float least)
    {
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, least, 1f);
        if (v == level) return;
        level = v;
        RefreshVolumes();
    }

    private void RefreshVolumes()
    {
        foreach (var voice in voices)
        {
            float v = EffectiveVolume(voice.VolumeScale);
            if (v == voice.Volume && pan == voice.Pan) continue;
            voice.Volume = v;
            voice.Pan = pan;
            voice.VolumeDirty = voice.OutputStarted;
        }
    }
}
