namespace Ambermoor.Game.Tests.Replay;

/// <summary>
/// A night played headless by a seeded automatic guard (and any keys tapped at set frames) with the
/// recorder on, and the same recording played back into a fresh runtime, as the game's --replay does.
/// </summary>
public sealed record RecordedNight(string Player, int Seed, int Night, params (int Frame, Key Key)[] Taps)
{
    public const string Version = "test-build";
    private const int FramesPerNight = 13_000;

    public bool WithAds { get; init; }

    /// <summary>Starts at the boot scene with the consent given, so the menus (and their ads) come first; the clicks lead to the night.</summary>
    public bool FromBoot { get; init; }

    /// <summary>Pad buttons tapped at set frames, as the window's pad feeds them.</summary>
    public (int Frame, PadButton Button)[] PadTaps { get; init; } = [];

    /// <summary>The frame from which the automatic guard plays; the inputs before it are the taps' and clicks' alone.</summary>
    public int GuardFrom { get; init; }

    /// <summary>Buttons pressed by name at set frames from outside the frame, as scripts press them.</summary>
    public (int Frame, string Button)[] Clicks { get; init; } = [];

    /// <summary>Plays the night with the recorder on; the recording comes back through its file format.</summary>
    public (Recording Recording, NightOutcome? Outcome, NightLoss? Loss) Record()
    {
        var played = Play();
        using var file = new MemoryStream();
        played.Recorder.Recording.Write(file);
        file.Position = 0;
        return (Recording.Read(file), played.Outcome, played.Loss);
    }

    /// <summary>A night played with the recorder on, its host still running on the screen it ended on.</summary>
    public sealed record Played(HeadlessHost Host, InputRecorder Recorder, NightOutcome? Outcome, NightLoss? Loss, IReadOnlyList<uint[]> States, RunShadows? Shadows = null);

    /// <summary>
    /// Plays the night with the recorder on, noting the probe's checksums after every frame (States[f]
    /// after frame f); <paramref name="shadowed"/> has a shadow follow it, as the game's own runs have.
    /// </summary>
    public Played Play(bool shadowed = false)
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.GameMode, Night - 1);
        if (FromBoot)
        {
            store.SetInt(SaveKeys.GdprConfirmed, 1);
            store.SetInt(SaveKeys.GdprChecked, 1);
        }
        var host = Host(Seed, store);
        string scene = FromBoot ? SceneNames.Boot : SceneNames.Night;
        var recorder = new InputRecorder(host.Runtime, NightStateProbe.Instance, Version, Seed, scene);
        recorder.Attach();
        host.Runtime.Services.Register(new RerunSetup(Prepare));
        var shadows = shadowed ? new RunShadows(recorder.Recording, NightStateProbe.Instance, Prepare) : null;
        if (shadows is not null) host.Runtime.Services.Register(shadows);
        host.Runtime.LoadSceneNow(scene);
        var player = new AutoPlayer(() => GuardPolicy.Create(Player)!, keepPlaying: false);
        var states = new List<uint[]>();
        host.RunUntil(() =>
        {
            states.Add(Sample(host.Runtime));
            shadows?.HandOver();
            foreach (var (frame, key) in Taps)
                if (host.Frame + 1 == frame) host.Runtime.Keys.Tap(key);
            foreach (var (frame, button) in PadTaps)
                if (host.Frame + 1 == frame) host.Runtime.Pad.Tap(button);
            foreach (var (frame, button) in Clicks)
                if (host.Frame + 1 == frame) host.Runtime.Ui.ClickButton(host.Runtime.Ui.FindButton(button));
            if (host.Frame + 1 >= GuardFrom) player.BeforeFrame(host.Runtime);
            return player.Finished;
        }, GuardFrom + FramesPerNight);
        // A few seconds more, so the checks also cover the lose or win screen.
        for (int i = 0; i < 3 * Recording.CheckEvery; i++)
        {
            shadows?.HandOver();
            host.Step();
        }
        var loss = Scenes.FindOfType<ControlCam>(includeInactive: true)?.Loss;
        return new Played(host, recorder, player.Nights.Count > 0 ? player.Nights[0] : null, loss, states, shadows);
    }

    public static uint[] Sample(Runtime runtime)
    {
        var parts = new uint[NightStateProbe.Instance.Parts.Count];
        NightStateProbe.Instance.Sample(runtime, parts);
        return parts;
    }

    /// <summary>Plays <paramref name="recording"/> back; returns the first difference, or null, with the night's loss.</summary>
    public (string? Difference, NightLoss? Loss, int Frames) Replay(Recording recording)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in recording.StartKeys) store.SetInt(key, value);
        var host = Host(recording.Seed, store);
        var feed = new ReplayFeed(host.Runtime, recording, NightStateProbe.Instance);
        host.Runtime.Services.Register(new RerunSetup(Prepare));
        host.Runtime.LoadSceneNow(recording.StartScene);
        while (!feed.Finished)
        {
            feed.BeforeFrame();
            host.Step();
        }
        return (feed.Difference, Scenes.FindOfType<ControlCam>(includeInactive: true)?.Loss, host.Frame);
    }

    private HeadlessHost Host(int seed, MemoryStore store)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = seed, Store = store });
        Prepare(host.Runtime);
        return host;
    }

    /// <summary>What every runtime of these nights gets before its scene, the lose screen's look back's own included.</summary>
    public void Prepare(Runtime runtime)
    {
        if (WithAds) runtime.Services.Register<IAdNetwork>(new HouseAdNetwork(runtime, new HouseAdSettings { LoadDelay = 0f }));
        GameScenes.AddTo(runtime.Scenes);
    }

    public override string ToString() => $"{Player} night {Night}" + (Seed > 0 ? $" seed {Seed}" : "") + (Taps.Length + PadTaps.Length + Clicks.Length > 0 ? $" with {Taps.Length + PadTaps.Length + Clicks.Length} inputs" : "") + (WithAds ? " and ads" : "");
}
