namespace Ambermoor.Engine.Physics;

/// <summary>
/// Remembers which trigger pairs touched at the last step and turns this step's overlaps into
/// enter, stay and leave calls. A collider that goes away (disabled, deactivated, destroyed)
/// ends its contacts at the next step, so callbacks never run from inside an enable switch;
/// the leave reaches whichever side is still live. Lists and sets are reused between steps.
/// </summary>
internal sealed class TriggerContacts
{
    private enum Kind { Enter, Stay, Leave }

    private struct Pair
    {
        public Collider A, B;
        public int IdA, IdB;
        public bool Dropped;
        public readonly long Key => ((long)IdA << 32) | (uint)IdB;
        public readonly bool BothRegistered => A.ContactId == IdA && B.ContactId == IdB;
    }

    private readonly Runtime runtime;
    private List<Pair> previous = new();
    private List<Pair> current = new();
    private HashSet<long> previousKeys = new();
    private HashSet<long> currentKeys = new();

    public TriggerContacts(Runtime runtime) => this.runtime = runtime;

    public void BeginStep()
    {
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
    }

    /// <summary>Records an overlap found this step; <paramref name="a"/> registered before <paramref name="b"/>.</summary>
    public void Add(Collider a, Collider b)
    {
        var pair = new Pair { A = a, B = b, IdA = a.ContactId, IdB = b.ContactId };
        current.Add(pair);
        currentKeys.Add(pair.Key);
    }

    /// <summary>Leaves of the pairs that ended, in last step's order, then enters and stays in registration order.</summary>
    public void Deliver()
    {
        for (int i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            if (!p.Dropped && !currentKeys.Contains(p.Key)) DeliverPair(p, Kind.Leave);
        }
        for (int i = 0; i < current.Count; i++)
        {
            var p = current[i];
            bool isNew = !previousKeys.Contains(p.Key);
            if (!p.BothRegistered)
            {
                // Gone during this step's callbacks: a contact that never began is forgotten,
                // one that had begun ends at the next step.
                if (isNew)
                {
                    p.Dropped = true;
                    current[i] = p;
                    currentKeys.Remove(p.Key);
                }
                continue;
            }
            DeliverPair(p, isNew ? Kind.Enter : Kind.Stay);
        }
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
        previousKeys.Clear();
        currentKeys.Clear();
    }

    private void DeliverPair(in Pair p, Kind kind)
    {
        DeliverTo(p.A.Object, p.B, kind);
        DeliverTo(p.B.Object, p.A, kind);
    }

    private void DeliverTo(SceneObject obj, Collider other, Kind kind)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b is not ITriggerListener listener || !b.IsLive) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: listener.TriggerEnter(other); break;
                    case Kind.Stay: listener.TriggerStay(other); break;
                    default: listener.TriggerLeave(other); break;
                }
            }
            catch (Exception ex) { runtime.Report(b, ex); }
        }
    }
}
