using Raylib_cs;

namespace Ambermoor.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the sound device. Each clip becomes one raylib sound the first
/// time it plays; every voice plays through its own alias of it, so one-shots can overlap.
/// Without a device (or with --mute) it stays silent and the game runs on. The engine plays later sounds on
/// voice objects that have ended, always after telling <see cref="Stop"/>, so nothing is kept for a voice past it.
/// </summary>
public sealed class RaylibAudioOutput(IStderrCapture stderr) : IAudioOutput, IDisposable
{
    public const string NoDeviceMessage = "No audio device: playing silently.";

    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioVoice, Sound> playing = new();
    private readonly List<AudioVoice> ended = new();
    private bool ready;
    private bool hearing = true;

    /// <summary>Opens the sound device; says once in the log when there is none.</summary>
    public void Open(Logger log, bool mute)
    {
        if (mute)
        {
            log.Info("Sound is off (--mute).");
            return;
        }
        // The system sound library's complaints (no card, no config) and raylib's go to the log file
        // only: the line below tells the player once.
        var (said, outcome) = stderr.Capture(() => RaylibTrace.Quietly(Raylib.InitAudioDevice));
        outcome.Log(log);
        foreach (string line in said) log.Info("Sound library: " + line);
        ready = Raylib.IsAudioDeviceReady();
        ApplyHearing();
        if (ready) log.Info("Sound device open.");
        else log.Warning(NoDeviceMessage);
    }

    /// <summary>The device plays on its own clock.</summary>
    public void Advance(double seconds) { }

    /// <summary>
    /// The engine's figures, as they are: the player's volumes are in the voice's output volume, and the pan
    /// goes through the device's own law (<see cref="StereoPan"/>), which the WAV of <c>--audio-out</c> follows too.
    /// </summary>
    public void Start(AudioVoice voice)
    {
        if (!ready) return;
        var sound = SoundFor(voice.Clip);
        if (!Raylib.IsSoundValid(sound)) return;
        var alias = Raylib.LoadSoundAlias(sound);
        SetMix(alias, voice);
        Raylib.PlaySound(alias);
        playing[voice] = alias;
    }

    public void Stop(AudioVoice voice)
    {
        if (!playing.Remove(voice, out var alias)) return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    public void MixChanged(AudioVoice voice)
    {
        if (playing.TryGetValue(voice, out var alias)) SetMix(alias, voice);
    }

    private static void SetMix(Sound alias, AudioVoice voice)
    {
        Raylib.SetSoundVolume(alias, voice.OutputVolume);
        Raylib.SetSoundPan(alias, StereoPan.DeviceShare(voice.Pan));
    }

    public void ListenerChanged(bool hearing)
    {
        this.hearing = hearing;
        ApplyHearing();
    }

    private void ApplyHearing()
    {
        if (ready) Raylib.SetMasterVolume(hearing ? 1f : 0f);
    }

    /// <summary>Once a frame: restarts looping voices that reached their end and lets finished ones go.</summary>
    public void Update()
    {
        if (playing.Count == 0) return;
        foreach (var (voice, alias) in playing)
        {
            if (Raylib.IsSoundPlaying(alias)) continue;
            if (voice.Loop) Raylib.PlaySound(alias);
            else ended.Add(voice);
        }
        foreach (var voice in ended) Stop(voice);
        ended.Clear();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.ToBytes(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var alias in playing.Values) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        playing.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }
}
