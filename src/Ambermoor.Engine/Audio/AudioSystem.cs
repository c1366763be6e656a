namespace Ambermoor.Engine.Audio;

/// <summary>
/// Keeps every playing voice, advances it by real time (a paused game keeps its sounds) and tells
/// the output what changed, once per frame at the end of the frame. A voice ends when its source
/// stops it, when its source stops being live, or when a non-looping clip has played through.
/// Hearing: with no audio listener at all a scene is heard (simple scenes and tests need none);
/// once listeners exist, sound is heard only while at least one of them is live. A listener counts
/// from the moment its object is first active until it is destroyed. <see cref="Muted"/> silences
/// everything on top of that. Nothing stops while unheard.
/// A voice object that has ended is kept and played again for a later sound under a new <see cref="AudioVoice.Id"/>,
/// but only at the end of a frame, after the output has been told it stopped: by then neither its source nor the
/// output holds it, and sounds that play during a night make nothing new.
/// </summary>
public sealed class AudioSystem
{
    public const int HistoryCapacity = 256;
    private const double EndTolerance = 1e-6;

    private readonly Runtime runtime;
    private readonly List<AudioVoice> voices = new();
    private readonly List<AudioVoice> pendingStops = new();
    // Ended this frame: free for reuse once the output has heard of the stops.
    private readonly List<AudioVoice> ended = new();
    private readonly Stack<AudioVoice> free = new();
    private readonly BoundedHistory<AudioPlayRecord> history = new(HistoryCapacity);
    private int nextId = 1;
    private int knownListeners;
    private int liveListeners;
    private bool outputHearing = true;
    private float masterVolume = 1f;
    private readonly float[] busVolumes = [1f, 1f, 1f];

    internal AudioSystem(Runtime runtime, IAudioOutput output)
    {
        this.runtime = runtime;
        Output = output;
    }

    public IAudioOutput Output { get; }

    /// <summary>Every voice that is playing, in the order they were played.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The last <see cref="HistoryCapacity"/> plays, oldest first.</summary>
    public IReadOnlyList<AudioPlayRecord> History => history;

    /// <summary>Plays since the runtime began, including those that have left <see cref="History"/>.</summary>
    public long PlayCount { get; private set; }

    /// <summary>Loudness of everything heard, 0 to 1 (the player's volume setting); it reaches the output through each voice's <see cref="AudioVoice.OutputVolume"/>.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Unit(value);
            Remix();
        }
    }

    /// <summary>The player's volume for one kind of sound, 0 to 1, under the master.</summary>
    public float BusVolume(AudioBus bus) => busVolumes[(int)bus];

    public void SetBusVolume(AudioBus bus, float volume)
    {
        busVolumes[(int)bus] = Unit(volume);
        Remix();
    }

    /// <summary>What a voice is played at: master × its bus × its own volume.</summary>
    public float OutputVolumeOf(AudioVoice voice) => masterVolume * busVolumes[(int)voice.Bus] * voice.Volume;

    private static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    // The output hears of the new volumes at the end of the frame.
    private void Remix()
    {
        foreach (var voice in voices)
            if (voice.OutputStarted) voice.VolumeDirty = true;
    }

    /// <summary>Master switch (the desktop's --mute).</summary>
    public bool Muted { get; set; }

    /// <summary>Whether the game is heard: not muted, a listener live (or none made), and no full-screen ad over the game.</summary>
    public bool Hearing => !Muted && !runtime.IsSuspended && (knownListeners == 0 || liveListeners > 0);

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        var voice = free.Count > 0 ? free.Pop() : new AudioVoice();
        voice.Begin(nextId++, source, clip, volumeScale, loop, oneShot);
        voice.Volume = source.EffectiveVolume(volumeScale);
        voice.Pan = source.Pan;
        voices.Add(voice);
        PlayCount++;
        history.Add(new AudioPlayRecord(runtime.Time.FrameCount, clip, source, oneShot, voice.Volume));
        return voice;
    }

    /// <summary>Ends a voice at once; the output hears of it at the end of the frame, and only if it had started it.</summary>
    internal void End(AudioVoice voice)
    {
        bool wasPlaying = voices.Remove(voice);
        voice.Source.Forget(voice);
        if (!wasPlaying) return;
        if (voice.OutputStarted) pendingStops.Add(voice);
        ended.Add(voice);
    }

    /// <summary>Voices made ready for each audio source a scene holds: its main sound and a one-shot over it.</summary>
    public const int VoicesPerSource = 2;

    /// <summary>
    /// Makes voices ready for every audio source of the new scene, switched on or not, so sounds that first
    /// play in the middle of a night make none; spare voices of a bigger scene before are let go, and so are
    /// the history's plays of its sources.
    /// </summary>
    internal void OnSceneLoaded(IReadOnlyList<SceneObject> objects)
    {
        int sources = 0;
        for (int i = 0; i < objects.Count; i++)
            foreach (var c in objects[i].ComponentList)
                if (c is AudioSource source)
                {
                    source.ReserveVoices(VoicesPerSource);
                    sources++;
                }
        // Plays of sources that went with the scene before are let go, so the history keeps no old scene alive.
        history.RemoveAll(static r => r.Source.IsDestroyed);
        int wanted = VoicesPerSource * sources - voices.Count - ended.Count;
        while (free.Count > wanted && free.Count > 0) free.Pop();
        while (free.Count < wanted) free.Push(new AudioVoice());
    }

    internal void ListenerCreated() => knownListeners++;
    internal void ListenerDestroyed() => knownListeners--;
    internal void ListenerLive(bool live) => liveListeners += live ? 1 : -1;

    internal void Step(float realDelta)
    {
        Output.Advance(realDelta);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.OutputStarted) continue;
            voice.Position += realDelta;
            double length = voice.Clip.Length;
            // Frame times do not add up exactly; a hair short of the end counts as the end.
            if (voice.Position + EndTolerance < length) continue;
            if (voice.Loop) voice.Position = length > 0 ? voice.Position % length : 0;
            else End(voice);
        }

        foreach (var voice in pendingStops) Output.Stop(voice);
        pendingStops.Clear();
        foreach (var voice in ended)
        {
            voice.Release();
            free.Push(voice);
        }
        ended.Clear();

        bool hearing = Hearing;
        if (hearing != outputHearing)
        {
            outputHearing = hearing;
            Output.ListenerChanged(hearing);
        }

        foreach (var voice in voices)
        {
            if (!voice.OutputStarted)
            {
                voice.OutputStarted = true;
                voice.VolumeDirty = false;
                voice.OutputVolume = OutputVolumeOf(voice);
                Output.Start(voice);
            }
            else if (voice.VolumeDirty)
            {
                voice.VolumeDirty = false;
                voice.OutputVolume = OutputVolumeOf(voice);
                Output.MixChanged(voice);
            }
        }
    }
}
