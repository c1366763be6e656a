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

    /// <summary>Pad buttons tapped at set frames, as the window's pad feeds them.</summary>
    public (int Frame, PadButton Button)[] PadTaps { get; init; } = [];

    /// <summary>Plays the night with the recorder on; the recording comes back through its file format.</summary>
    public (Recording Recording, NightOutcome? Outcome, NightLoss? Loss) Record()
    {
        var store = new MemoryStore();
        store.SetInt(SaveKeys.GameMode, Night - 1);
        var host = Host(Seed, store);
        var recorder = new InputRecorder(host.Runtime, NightStateProbe.Instance, Version, Seed, SceneNames.Night);
        recorder.Attach();
        host.Runtime.LoadSceneNow(SceneNames.Night);
        var player = new AutoPlayer(() => GuardPolicy.Create(Player)!, keepPlaying: false);
        host.RunUntil(() =>
        {
            foreach (var (frame, key) in Taps)
                if (host.Frame + 1 == frame) host.Runtime.Keys.Tap(key);
            foreach (var (frame, button) in PadTaps)
                if (host.Frame + 1 == frame) host.Runtime.Pad.Tap(button);
            player.BeforeFrame(host.Runtime);
            return player.Finished;
        }, FramesPerNight);
        // A few seconds more, so the checks also cover the lose or win screen.
        host.Step(3 * Recording.CheckEvery);
        var loss = Scenes.FindOfType<ControlCam>(includeInactive: true)?.Loss;
        using var file = new MemoryStream();
        recorder.Recording.Write(file);
        file.Position = 0;
        return (Recording.Read(file), player.Nights.Count > 0 ? player.Nights[0] : null, loss);
    }

    /// <summary>Plays <paramref name="recording"/> back; returns the first difference, or null, with the night's loss.</summary>
    public (string? Difference, NightLoss? Loss, int Frames) Replay(Recording recording)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in recording.StartKeys) store.SetInt(key, value);
        var host = Host(recording.Seed, store);
        var feed = new ReplayFeed(host.Runtime, recording, NightStateProbe.Instance);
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
        if (WithAds) host.Runtime.Services.Register<IAdNetwork>(new HouseAdNetwork(host.Runtime, new HouseAdSettings { LoadDelay = 0f }));
        GameScenes.AddTo(host.Runtime.Scenes);
        return host;
    }

    public override string ToString() => $"{Player} night {Night}" + (Seed > 0 ? $" seed {Seed}" : "") + (Taps.Length + PadTaps.Length > 0 ? $" with {Taps.Length + PadTaps.Length} taps" : "");
}
