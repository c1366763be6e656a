namespace Ambermoor.Engine.Routines;

/// <summary>A running timed routine. It ends when its body finishes, when stopped, or when its owner stops being live.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> stack = new();
    private double resumeAt;
    private bool waitReal;
    private bool waitingTime;
    private Routine? waitingFor;

    internal Routine(Behaviour owner, IEnumerator<object?> body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the pending finally blocks of a stopped routine's bodies, innermost first.</summary>
    internal void Release()
    {
        while (stack.Count > 0) stack.Pop().Dispose();
    }

    /// <summary>Advances the routine until its next wait. Returns false once it has finished.</summary>
    internal bool Step(TimeKeeper time, bool firstRun)
    {
        if (IsDone) return false;
        if (!firstRun && !Ready(time)) return true;
        waitingTime = false;
        waitingFor = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (IsDone) return false;
            switch (top.Current)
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
                    stack.Push(nested);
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
