using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Physics;

/// <summary>
/// Colliders, rigid bodies and trigger contacts of a runtime. After every fixed step it moves
/// the bodies, then finds every overlapping pair with a trigger on at least one side (no body
/// needed) and calls the trigger listeners of both objects. Only pairs with a side that moved
/// since the last step are tested again (most volumes never move); two that rest keep what the
/// last step found. Pairs come out in registration order either way, so callbacks run in the same
/// order as if every pair were tested. Nothing is allocated once the lists have grown to the scene.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<RigidBody> bodies = new();
    private readonly TriggerContacts contacts;
    private readonly List<Collider> moved = new();
    // The live colliders that are not triggers, in registration order: the only ones that push or stop rays.
    private readonly List<Collider> solids = new();
    private bool solidsStale = true;
    // Every collider's partners, each a run of its own: the last step's and this step's, swapped at each search.
    private List<Partner> lastPartners = new();
    private List<Partner> partners = new();
    private int nextContactId;
    private int step;
    // The most colliders the pair lists have been sized for; a scene that registers more sizes them again.
    private int reservedFor;
    private readonly List<RayHit> rayHits = new();

    internal PhysicsWorld(Runtime runtime) => contacts = new TriggerContacts(runtime);

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    /// <summary>Live colliders in registration order.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void AddCollider(Collider c)
    {
        if (c.ContactId != 0) return;
        c.ContactId = ++nextContactId;
        c.ResetStepState();
        colliders.Add(c);
        solidsStale = true;
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.ContactId == 0) return;
        c.ContactId = 0;
        c.ResetStepState();
        colliders.Remove(c);
        solidsStale = true;
    }

    internal void SolidsChanged() => solidsStale = true;

    private List<Collider> Solids()
    {
        if (!solidsStale) return solids;
        solids.Clear();
        foreach (var c in colliders)
            if (!c.IsTrigger) solids.Add(c);
        solidsStale = false;
        return solids;
    }

    internal void AddBody(RigidBody b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    /// <summary>
    /// As <see cref="RaycastAll(Vector3, Vector3, float, List{RayHit})"/> into the world's own list, which is
    /// sized with the scene's pair lists, so sight lines cast every frame never grow a list. The answer holds
    /// until the next query.
    /// </summary>
    public IReadOnlyList<RayHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance)
    {
        RaycastAll(origin, direction, maxDistance, rayHits);
        return rayHits;
    }

    internal void RemoveBody(RigidBody b) => bodies.Remove(b);

    /// <summary>
    /// Every collider the ray crosses within <paramref name="maxDistance"/>, triggers included, nearest
    /// first (ties in registration order); colliders marked <see cref="Collider.IgnoreRays"/> are left out.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> results)
    {
        results.Clear();
        if (!TryNormalize(direction, out var dir) || maxDistance < 0) return 0;
        var line = new RayBounds(origin, dir, maxDistance);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IgnoreRays) continue;
            ref readonly var shape = ref c.Shape;
            if (!line.MayHit(shape) || !ShapeRay.Cast(shape, origin, dir, maxDistance, out float t)) continue;
            results.Add(new RayHit(c, t, origin + dir * t));
        }
        SortByDistance(results);
        return results.Count;
    }

    /// <summary>Insertion sort: stable, so equal distances stay in registration order, and quick on short lists.</summary>
    private static void SortByDistance(List<RayHit> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            int at = i;
            while (at > 0 && hits[at - 1].Distance > hit.Distance)
            {
                hits[at] = hits[at - 1];
                at--;
            }
            hits[at] = hit;
        }
    }

    /// <summary>The nearest solid collider on the ray; triggers are ignored.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (!TryNormalize(direction, out var dir) || maxDistance < 0) return false;
        var line = new RayBounds(origin, dir, maxDistance);
        float best = float.MaxValue;
        var solid = Solids();
        for (int i = 0; i < solid.Count; i++)
        {
            var c = solid[i];
            if (c.IgnoreRays) continue;
            ref readonly var shape = ref c.Shape;
            if (!line.MayHit(shape) || !ShapeRay.Cast(shape, origin, dir, maxDistance, out float t) || t >= best) continue;
            best = t;
            hit = new RayHit(c, t, origin + dir * t);
        }
        return best != float.MaxValue;
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].IsLive) bodies[i].Integrate(dt, Gravity);
        FindTriggerPairs();
        if (colliders.Count > reservedFor) ReserveForScene();
        contacts.Deliver();
    }

    /// <summary>
    /// Sizes the pair lists once a search has met more colliders than ever before (a scene's first step
    /// finds every resting overlap): room for twice the pairs found and half as many colliders again, so
    /// performers walking from room to room never grow a list in the middle of a night.
    /// </summary>
    private void ReserveForScene()
    {
        reservedFor = colliders.Count + colliders.Count / 2;
        int pairs = 2 * partners.Count + reservedFor;
        partners.EnsureCapacity(pairs);
        lastPartners.EnsureCapacity(pairs);
        moved.EnsureCapacity(reservedFor);
        rayHits.EnsureCapacity(reservedFor);
        contacts.Reserve(pairs);
    }

    private void FindTriggerPairs()
    {
        contacts.BeginStep(++step);
        (lastPartners, partners) = (partners, lastPartners);
        partners.Clear();
        int n = colliders.Count;
        moved.Clear();
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.PairIndex = i;
            c.SeenStep = step;
            c.SeenId = c.ContactId;
            c.MovedThisStep = c.TakeMoved();
            if (c.MovedThisStep) moved.Add(c);
        }

        int nextMoved = 0;
        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            while (nextMoved < moved.Count && moved[nextMoved].PairIndex <= i) nextMoved++;
            int start = partners.Count;
            if (a.MovedThisStep)
            {
                for (int j = i + 1; j < n; j++) Consider(a, colliders[j]);
            }
            else
            {
                // What rested beside a still overlaps it; what moved is tested. Both lists run in
                // registration order, so merging them keeps the pairs in that order.
                int r = a.PartnerStart, end = r + a.PartnerCount, m = nextMoved;
                while (true)
                {
                    while (r < end && !StillResting(lastPartners[r])) r++;
                    bool haveResting = r < end, haveMoved = m < moved.Count;
                    if (!haveResting && !haveMoved) break;
                    if (haveMoved && (!haveResting || moved[m].PairIndex < lastPartners[r].Collider.PairIndex)) Consider(a, moved[m++]);
                    else Keep(a, lastPartners[r++].Collider, tested: false, isNew: false);
                }
            }
            a.PartnerStart = start;
            a.PartnerCount = partners.Count - start;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool StillResting(Partner p) => p.Collider.ContactId == p.Id && !p.Collider.MovedThisStep;

    /// <summary>Tests a pair with a side that moved; it is new unless it overlapped at the last step under the same numbers.</summary>
    private void Consider(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return;
        if (a.Object == b.Object) return;
        if (ShapeContact.Test(a.Shape, b.Shape, out _, out _)) Keep(a, b, tested: true, isNew: !WasPartner(a, b));
    }

    private bool WasPartner(Collider a, Collider b)
    {
        for (int i = a.PartnerStart, end = i + a.PartnerCount; i < end; i++)
            if (lastPartners[i].Collider == b && lastPartners[i].Id == b.ContactId) return true;
        return false;
    }

    private void Keep(Collider a, Collider b, bool tested, bool isNew)
    {
        contacts.Add(a, b, tested, isNew);
        partners.Add(new Partner(b, b.ContactId));
    }

    /// <summary>
    /// Pushes <paramref name="own"/> (and its object) out of the solid colliders of other objects,
    /// removing the part of <paramref name="velocity"/> that points into them.
    /// </summary>
    internal CollisionFlags PushOut(Collider own, ref Vector3 velocity)
    {
        var flags = CollisionFlags.None;
        for (int pass = 0; pass < 4; pass++)
        {
            bool moved = false;
            var self = own.Shape;
            var solid = Solids();
            for (int i = 0; i < solid.Count; i++)
            {
                var c = solid[i];
                if (c.Object == own.Object) continue;
                // The bounds first, here: most colliders are nowhere near the one being pushed.
                ref readonly var other = ref c.Shape;
                if (!self.BoundsOverlap(other) || !ShapeContact.Test(self, other, out var normal, out float depth)) continue;
                own.Transform.Position += normal * depth;
                float into = Vector3.Dot(velocity, normal);
                if (into < 0) velocity -= normal * into;
                flags |= CollisionFlagsOf(normal);
                moved = true;
                self = own.Shape;
            }
            if (!moved) break;
        }
        return flags;
    }

    private static CollisionFlags CollisionFlagsOf(Vector3 normal) =>
        normal.Y > 0.7f ? CollisionFlags.Below : normal.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        unit = len > 1e-9f ? v / len : Vector3.Zero;
        return len > 1e-9f;
    }

    /// <summary>
    /// Contacts with objects of the old scene end at the next step like any other removal. Lets go of the unloaded scene's colliders held in the working lists of the last step and query:
    /// those are otherwise kept until the next step, and a menu whose game time stands still takes
    /// none, so a whole night stayed alive behind them. Pairs are dropped only when no collider is left
    /// whose partner runs point into them.
    /// </summary>
    internal void OnSceneUnloaded()
    {
        moved.Clear();
        rayHits.Clear();
        Solids();
        if (colliders.Count > 0) return;
        partners.Clear();
        lastPartners.Clear();
        contacts.Clear();
    }
}

/// <summary>Ray queries on the current runtime's physics.</summary>
public static class Physics
{
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> results) =>
        Runtime.Current.Physics.RaycastAll(origin, direction, maxDistance, results);

    /// <summary>Every collider on the ray, nearest first, in a list of the world's that holds until the next query.</summary>
    public static IReadOnlyList<RayHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance) =>
        Runtime.Current.Physics.RaycastAll(origin, direction, maxDistance);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit) =>
        Runtime.Current.Physics.Raycast(origin, direction, maxDistance, out hit);
}
