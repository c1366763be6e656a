namespace Ambermoor.Engine.Routines;

/// <summary>A running timed routine. It ends when its body finishes, when stopped, or when its owner stops being live.</summary>
public sealed class Routine
{
    // The body runs on top of the nested bodies it waits for; most routines never nest, so the
    // list is made only when one does.
    private IEnumerator<object?>? top;
    private List<IEnumerator<object?>>? below;
    private double resumeAt;
    private bool waitReal;
    private bool waitingTime;
    private Routine? waitingFor;

    internal Routine(Behaviour owner, IEnumerator<object?> body)
    {
        Owner = owner;
        top = body;
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the pending finally blocks of a stopped routine's bodies, innermost first.</summary>
    internal void Release()
    {
        while (top is not null) Pop().Dispose();
    }

    private void Push(IEnumerator<object?> body)
    {
        (below ??= new List<IEnumerator<object?>>()).Add(top!);
        top = body;
    }

    private IEnumerator<object?> Pop()
    {
        var popped = top!;
        if (below is { Count: > 0 })
        {
            top = below[^1];
            below.RemoveAt(below.Count - 1);
        }
        else top = null;
        return popped;
    }

    /// <summary>Advances the routine until its next wait. Returns false once it has finished.</summary>
    internal bool Step(TimeKeeper time, bool firstRun)
    {
        if (IsDone) return false;
        if (!firstRun && !Ready(time)) return true;
        waitingTime = false;
        waitingFor = null;
        while (top is not null)
        {
            var body = top;
            if (!body.MoveNext())
            {
                Pop();
                continue;
            }
            if (IsDone) return false;
            switch (body.Current)
            {
                case null:
                case Wait.FrameWait:
                    return true;
                case Wait.SecondsWait w:
                    waitingTime = true;
                    waitReal = w.Real;
                    resumeAt = (w.Real ? time.RealTime : time.Time) + w.Seconds;
                    return true;
                case Routine r:
                    if (r.IsDone) continue;
                    waitingFor = r;
                    return true;
                case IEnumerator<object?> nested:
                    Push(nested);
                    continue;
                default:
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    private bool Ready(TimeKeeper time)
    {
        if (waitingFor is not null) return waitingFor.IsDone;
        if (!waitingTime) return true;
        double now = waitReal ? time.RealTime : time.Time;
        return now + 1e-9 >= resumeAt;
    }
}

/// <summary>Steps every routine once per frame, after the frame updates.</summary>
internal sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Routine> routines = new();
    private readonly List<Routine> added = new();

    // Cached, so removing finished routines allocates nothing per frame.
    private readonly Predicate<Routine> finish;

    public RoutineScheduler(Runtime runtime)
    {
        this.runtime = runtime;
        finish = Finish;
    }

    public int Count => routines.Count + added.Count;

    public Routine Start(Behaviour owner, IEnumerator<object?> body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsLive)
        {
            runtime.Log.Warning($"Routine not started: {owner} is not active.");
            r.Stop();
            return r;
        }
        // Runs at once up to its first wait, then joins the frame's routines from the next pass.
        if (RunGuarded(r, firstRun: true)) added.Add(r);
        else Finish(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.Stop();
        foreach (var r in added) if (r.Owner == owner) r.Stop();
    }

    public void Step()
    {
        if (added.Count > 0)
        {
            routines.AddRange(added);
            added.Clear();
        }
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.Owner.IsLive) r.Stop();
            RunGuarded(r, firstRun: false);
        }
        routines.RemoveAll(finish);
    }

    /// <summary>True for a finished routine, after letting its bodies clean up.</summary>
    private bool Finish(Routine r)
    {
        if (!r.IsDone) return false;
        try { r.Release(); }
        catch (Exception ex) { runtime.Report(r.Owner, ex); }
        return true;
    }

    private bool RunGuarded(Routine r, bool firstRun)
    {
        try { return r.Step(runtime.Time, firstRun); }
        catch (Exception ex)
        {
            runtime.Report(r.Owner, ex);
            r.Stop();
            return false;
        }
    }
}
