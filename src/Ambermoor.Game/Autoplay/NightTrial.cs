namespace Ambermoor.Game.Autoplay;

/// <summary>One seeded headless run of the night scene with an automatic guard at the desk; <paramref name="ReactionTime"/>, when given, replaces the guard's own.</summary>
public sealed record NightTrial(string Player, int Seed, int Night, bool Hardcore, bool WholeWeek = false, int Batteries = 0, float? ReactionTime = null)
{
    /// <summary>Frames a night can take at most: 8:00 comes about 12,000 frames after the start.</summary>
    private const int FramesPerNight = 13_000;

    /// <summary>Plays the night (or, for <see cref="WholeWeek"/>, every night from <see cref="Night"/> on until one is lost).</summary>
    /// <param name="watch">Called after the guard's turn in every frame, to take readings of the night.</param>
    public IReadOnlyList<NightOutcome> Play(Action<Runtime>? watch = null)
    {
        if (GuardPolicy.Create(Player, ReactionTime) is null) throw new ArgumentException($"Unknown player '{Player}'.");
        var store = new MemoryStore();
        store.SetInt(SaveKeys.Mode, Hardcore ? 1 : 0);
        if (!Hardcore) store.SetInt(SaveKeys.GameMode, Night - 1);
        store.SetInt(SaveKeys.Battery, Batteries);
        var host = new HeadlessHost(new RuntimeOptions { Seed = Seed, Store = store });
        GameScenes.AddTo(host.Runtime.Scenes);
        host.Runtime.LoadSceneNow(SceneNames.Night);
        host.Step();
        // Hardcore always opens on night 1; a later Hardcore night is set up as if the earlier ones were won.
        if (Hardcore && Scenes.FindOfType<ControlCam>() is { } cc) cc.gameMode = Night - 1;

        var player = new AutoPlayer(() => GuardPolicy.Create(Player, ReactionTime)!, keepPlaying: WholeWeek);
        int nights = WholeWeek ? ControlCam.LastNight - Night + 1 : 1;
        host.RunUntil(() =>
        {
            player.BeforeFrame(host.Runtime);
            watch?.Invoke(host.Runtime);
            return player.Finished;
        }, FramesPerNight * nights);
        return player.Nights;
    }
}
