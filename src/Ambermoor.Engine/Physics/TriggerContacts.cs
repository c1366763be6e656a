using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Physics;

/// <summary>
/// Remembers which trigger pairs touched at the last step and turns this step's overlaps into
/// enter, stay and leave calls. A collider that goes away (disabled, deactivated, destroyed)
/// ends its contacts at the next step, so callbacks never run from inside an enable switch;
/// the leave reaches whichever side is still live. The pair search says which pairs are new and
/// which it tested afresh (a side moved); a pair of two resting colliders goes on by itself, so
/// only tested pairs are looked up. Lists and sets are reused between steps.
/// </summary>
internal sealed class TriggerContacts
{
    private enum Kind { Enter, Stay, Leave }

    private struct Pair
    {
        public Collider A, B;
        public int IdA, IdB;
        public bool IsNew;
        public bool Dropped;
        public readonly long Key => ((long)IdA << 32) | (uint)IdB;
        public readonly bool BothRegistered => A.ContactId == IdA && B.ContactId == IdB;

        /// <summary>Both sides were registered under these numbers at this step's search and neither moved, so the pair goes on.</summary>
        public readonly bool Resting(int step) =>
            A.SeenStep == step && A.SeenId == IdA && !A.MovedThisStep &&
            B.SeenStep == step && B.SeenId == IdB && !B.MovedThisStep;
    }

    private readonly Runtime runtime;
    private List<Pair> previous = new();
    private List<Pair> current = new();
    // Pairs tested afresh this step (a side moved): the only ones a pair of the last step can be looked up in.
    private readonly HashSet<long> testedKeys = new();
    private int step;

    public TriggerContacts(Runtime runtime) => this.runtime = runtime;

    public void BeginStep(int searchStep)
    {
        step = searchStep;
        (previous, current) = (current, previous);
        current.Clear();
        testedKeys.Clear();
    }

    /// <summary>
    /// Records an overlap found this step; <paramref name="a"/> registered before <paramref name="b"/>.
    /// <paramref name="tested"/>: found by a test because a side moved; <paramref name="isNew"/>: not touching at the last step.
    /// </summary>
    public void Add(Collider a, Collider b, bool tested, bool isNew)
    {
        var pair = new Pair { A = a, B = b, IdA = a.ContactId, IdB = b.ContactId, IsNew = isNew };
        current.Add(pair);
        if (tested) testedKeys.Add(pair.Key);
    }

    /// <summary>Leaves of the pairs that ended, in last step's order, then enters and stays in registration order.</summary>
    public void Deliver()
    {
        for (int i = 0; i < previous.Count; i++)
        {
            var p = previous[i];
            if (!p.Dropped && !p.Resting(step) && !testedKeys.Contains(p.Key)) DeliverPair(p, Kind.Leave);
        }
        for (int i = 0; i < current.Count; i++)
        {
            var p = current[i];
            if (!p.BothRegistered)
            {
                // Gone during this step's callbacks: a contact that never began is forgotten,
                // one that had begun ends at the next step.
                if (p.IsNew)
                {
                    p.Dropped = true;
                    current[i] = p;
                }
                continue;
            }
            DeliverPair(p, p.IsNew ? Kind.Enter : Kind.Stay);
        }
    }

    /// <summary>Makes room for <paramref name="pairs"/> pairs a step without growing.</summary>
    public void Reserve(int pairs)
    {
        previous.EnsureCapacity(pairs);
        current.EnsureCapacity(pairs);
        testedKeys.EnsureCapacity(pairs);
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
        testedKeys.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void DeliverPair(in Pair p, Kind kind)
    {
        // Most volumes touch walls and other volumes that nobody listens to.
        if (!p.A.Object.MayListenToTriggers && !p.B.Object.MayListenToTriggers) return;
        DeliverTo(p.A.Object, p.B, kind);
        DeliverTo(p.B.Object, p.A, kind);
    }

    private void DeliverTo(SceneObject obj, Collider other, Kind kind)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var b = components[i];
            if (!b.ListensToTriggers || !b.IsLive) continue;
            var listener = Unsafe.As<ITriggerListener>(b);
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
