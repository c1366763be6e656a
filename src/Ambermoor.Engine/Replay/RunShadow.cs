using System.Collections.Concurrent;

namespace Ambermoor.Engine.Replay;

/// <summary>
/// The run played again while it is played: a <see cref="Rerun"/> on a thread of its own that follows
/// the recording <see cref="Lag"/> frames behind, so standing a few seconds before a moment that has
/// just come takes only the frames between, however long the run has been. After each frame the
/// recorder's new inputs and checks are handed over; the thread keeps the only copy it reads.
/// </summary>
public sealed class RunShadow
{
    /// <summary>Frames the shadow keeps behind the run: more than a look back reaches back, so it never has to go back.</summary>
    public const int Lag = 720;

    private readonly Recording source;
    private readonly Recording copy;
    private readonly IStateProbe probe;
    private readonly Action<Runtime> prepare;
    private readonly ConcurrentQueue<InputEvent> inputs = new();
    private readonly ConcurrentQueue<uint> checks = new();
    private readonly TaskCompletionSource<Rerun> stood = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly object gate = new();
    private int handedInputs, handedChecks;
    private long handedAt = Environment.TickCount64;
    private int allowed;
    private int standAt = -1;

    public RunShadow(Recording source, IStateProbe probe, Action<Runtime> prepare)
    {
        this.source = source;
        this.probe = probe;
        this.prepare = prepare;
        copy = new Recording { GameVersion = source.GameVersion, Seed = source.Seed, StartScene = source.StartScene, StartKeys = source.StartKeys, Parts = source.Parts };
        HandOver();
        new Thread(Follow) { IsBackground = true, Name = "Run shadow" }.Start();
    }

    /// <summary>Call after each frame of the recorded run: hands over what it recorded, and lets the shadow follow.</summary>
    public void HandOver()
    {
        Volatile.Write(ref handedAt, Environment.TickCount64);
        var list = source.Inputs;
        for (; handedInputs < list.Count; handedInputs++) inputs.Enqueue(list[handedInputs]);
        for (; handedChecks < source.Checks.Count; handedChecks++) checks.Enqueue(source.Checks[handedChecks]);
        int follow = source.Frames - Lag;
        if (follow <= Volatile.Read(ref allowed)) return;
        lock (gate)
        {
            if (standAt < 0) allowed = follow;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>
    /// Stops following and plays on to <paramref name="frame"/>, which the run has recorded (and handed
    /// over) already; the task ends with the shadow standing there (its <see cref="Rerun.CatchUp"/> the
    /// time from this call), able to play on to <paramref name="end"/>, or fails when it has gone past.
    /// </summary>
    public Task<Rerun> StandAt(int frame, int end)
    {
        HandOver();
        lock (gate)
        {
            asked = System.Diagnostics.Stopwatch.StartNew();
            BehindWhenAsked = frame - Volatile.Read(ref at);
            standEnd = Math.Min(end, source.Frames);
            standAt = frame;
            Monitor.Pulse(gate);
        }
        return stood.Task;
    }

    /// <summary>Lets the thread go, with the runtime it plays; a shadow standing where it was asked stays.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopped = true;
            Monitor.Pulse(gate);
        }
    }

    private System.Diagnostics.Stopwatch? asked;
    private bool stopped;
    // The last frame the thread has played, for the main thread to read.
    private int at;

    /// <summary>Frames the shadow still had to play when <see cref="StandAt"/> asked it to stand.</summary>
    public int BehindWhenAsked { get; private set; }
    private int standEnd;

    /// <summary>False once the shadow has let go (stopped, or the run seemed over): it can no longer be asked to stand anywhere.</summary>
    public bool Following
    {
        get
        {
            lock (gate) return !stopped;
        }
    }

    private void Follow()
    {
        try
        {
            var rerun = new Rerun(copy, probe, prepare);
            for (; ; )
            {
                int limit, target;
                lock (gate)
                {
                    // A run that hands nothing over for long has ended without saying so (a test that is done).
                    while (!stopped && standAt < 0 && rerun.Frame >= allowed)
                        if (!Monitor.Wait(gate, IdleTimeout) && Environment.TickCount64 - Volatile.Read(ref handedAt) > IdleTimeout.TotalMilliseconds) stopped = true;
                    if (stopped && standAt < 0)
                    {
                        stood.TrySetException(new InvalidOperationException("the run's shadow had stopped following"));
                        return;
                    }
                    target = standAt;
                    limit = target >= 0 ? target : allowed;
                }
                while (inputs.TryDequeue(out var e)) copy.Inputs.Add(e);
                while (checks.TryDequeue(out uint c)) copy.Checks.Add(c);
                if (rerun.Frame > limit) throw new InvalidOperationException($"the shadow stands at frame {rerun.Frame}, past {limit}");
                copy.Frames = limit;
                // A second at a time, so how far it has come can be seen.
                while (rerun.Frame < limit && !rerun.Finished)
                {
                    rerun.RunTo(Math.Min(limit, rerun.Frame + Recording.CheckEvery));
                    Volatile.Write(ref at, rerun.Frame);
                }
                if (target < 0 && rerun.Difference is null) continue;
                // What was handed over before the ask reaches its end: the frames after the stand are played from it.
                while (inputs.TryDequeue(out var e)) copy.Inputs.Add(e);
                while (checks.TryDequeue(out uint c)) copy.Checks.Add(c);
                copy.Frames = Math.Max(limit, standEnd);
                rerun.CatchUp = asked?.Elapsed ?? TimeSpan.Zero;
                stood.SetResult(rerun);
                return;
            }
        }
        catch (Exception ex)
        {
            stood.TrySetException(ex);
        }
    }

    /// <summary>
    /// How long a shadow waits for the run to hand anything over (a frame is enough, although the
    /// first seconds of a run let it follow nowhere yet) before it takes the run as ended.
    /// </summary>
    private static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(60);
}

/// <summary>
/// The host's shadows of the run it records (see <see cref="RunShadow"/>): one follows at a time; a
/// look back takes it, and a fresh one starts following from the run's first frame.
/// </summary>
public sealed class RunShadows(Recording source, IStateProbe probe, Action<Runtime> prepare)
{
    private RunShadow? current = new(source, probe, prepare);
    private Task<Rerun>? taken;

    /// <summary>The run is over: the shadow following it goes.</summary>
    public void Stop() => current?.Stop();

    /// <summary>
    /// Call after each frame of the recorded run. The next shadow starts once the one taken stands
    /// where it was asked: playing the run from its start meanwhile would slow that one down.
    /// </summary>
    public void HandOver()
    {
        if (current is null && taken is { IsCompleted: true })
        {
            current = new RunShadow(source, probe, prepare);
            taken = null;
        }
        current?.HandOver();
    }

    /// <summary>The shadow as it follows now, asked to stand at <paramref name="frame"/> (see <see cref="RunShadow.StandAt"/>); null when none follows.</summary>
    public RunShadow? Take(int frame, int end, out Task<Rerun>? standing)
    {
        standing = null;
        if (current is not { Following: true } shadow) return null;
        current = null;
        standing = taken = shadow.StandAt(frame, end);
        return shadow;
    }
}
