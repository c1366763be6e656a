namespace Ambermoor.Engine.Replay;

/// <summary>
/// A recorded run played again in a runtime of its own, with no window: as fast as it goes up to a
/// frame (on a thread of its own, so the game goes on meanwhile), then a frame at a time for a host
/// to show. It hears only the recording's inputs, starts from the recording's stored keys in a store
/// of its own, and its platform opens nothing and quits nothing, so the player's run is left alone.
/// </summary>
public sealed class Rerun
{
    /// <summary>Every frame lasts this long, as in the run that was recorded.</summary>
    public const double FrameDelta = 1.0 / 60.0;

    private readonly ReplayFeed feed;

    /// <param name="prepare">What the host does to a fresh runtime before its start scene loads (scenes, services, settings), as it did for the recorded run.</param>
    public Rerun(Recording recording, IStateProbe probe, Action<Runtime> prepare)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in recording.StartKeys) store.SetInt(key, value);
        var before = Runtime.CurrentOrNull;
        Runtime = new Runtime(new RuntimeOptions { Seed = recording.Seed, Store = store });
        feed = new ReplayFeed(Runtime, recording, probe);
        prepare(Runtime);
        Runtime.LoadSceneNow(recording.StartScene);
        before?.MakeCurrent();
    }

    /// <summary>Makes a rerun and plays it to <paramref name="frame"/> on a thread of its own; the task ends with it standing there.</summary>
    public static Task<Rerun> Start(Recording recording, IStateProbe probe, Action<Runtime> prepare, int frame)
    {
        var done = new TaskCompletionSource<Rerun>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A thread of its own, which ends with the run: a pool thread would keep the runtime as its current one.
        var thread = new Thread(() =>
        {
            try
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                var rerun = new Rerun(recording, probe, prepare);
                rerun.RunTo(frame);
                rerun.CatchUp = clock.Elapsed;
                done.SetResult(rerun);
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        })
        { IsBackground = true, Name = "Rerun" };
        thread.Start();
        return done.Task;
    }

    public Runtime Runtime { get; }

    /// <summary>The last frame played.</summary>
    public int Frame => Runtime.Time.FrameCount;

    /// <summary>The first difference from the recorded run, in words; null while there is none.</summary>
    public string? Difference => feed.Difference;

    /// <summary>True once the recording's last frame has played, or a difference stopped it.</summary>
    public bool Finished => feed.Finished;

    /// <summary>How long <see cref="Start"/> took to make the runtime and play it to its frame (a shadow's: to play on to it when asked).</summary>
    public TimeSpan CatchUp { get; internal set; }

    /// <summary>Plays frames as fast as they go until <paramref name="frame"/> (or the recording's end).</summary>
    public void RunTo(int frame)
    {
        var before = Runtime.CurrentOrNull;
        while (Frame < frame && !feed.Finished && !Runtime.QuitRequested) OneFrame();
        before?.MakeCurrent();
    }

    /// <summary>Plays one frame, and leaves the caller's runtime the current one.</summary>
    public void Step() => RunTo(Frame + 1);

    private void OneFrame()
    {
        // The recorded clicks run game code before the frame does: it must find this runtime, not the caller's.
        Runtime.MakeCurrent();
        feed.BeforeFrame();
        Runtime.Frame(FrameDelta);
    }
}
