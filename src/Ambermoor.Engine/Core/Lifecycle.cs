using System.Buffers;

namespace Ambermoor.Engine.Core;

/// <summary>
/// Decides when components are created, enabled, set up, disabled and destroyed, and keeps
/// the per-frame callback lists in step with those states.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Stack<List<(Component, bool)>> snapshots = new();
    private readonly Runtime runtime;
    private readonly List<Component> deferred = new();
    private readonly HashSet<Component> deferredSet = new();
    private readonly List<Behaviour> pendingSetUp = new();
    private int batchDepth;

    public readonly CallbackList<IFixedStep> FixedSteps = new();
    public readonly CallbackList<IFrameUpdate> Updates = new();
    public readonly CallbackList<ILateUpdate> LateUpdates = new();

    public Lifecycle(Runtime runtime) => this.runtime = runtime;

    public bool Batching => batchDepth > 0;

    /// <summary>Components added inside a batch are created only when the batch ends, after all its fields are set.</summary>
    public void RunBatch(Action build)
    {
        batchDepth++;
        try { build(); }
        finally
        {
            batchDepth--;
            if (batchDepth == 0) FlushDeferred();
        }
    }

    private void FlushDeferred()
    {
        var list = deferred.ToArray();
        deferred.Clear();
        deferredSet.Clear();
        foreach (var c in list)
        {
            if (c.IsDestroyed) continue;
            if (!c.Object.ActiveInHierarchy)
            {
                if (c is ICreatedWithScene) Create(c);
                continue;
            }
            Create(c);
            if (c.IsLive && !c.Registered) BecomeLive(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (Batching)
        {
            deferred.Add(c);
            deferredSet.Add(c);
            return;
        }
        if (!c.Object.ActiveInHierarchy) return;
        Create(c);
        if (c.IsLive && !c.Registered) BecomeLive(c);
    }

    /// <summary>
    /// Which components of a hierarchy are live, before an active flag or parent changes; hand it
    /// back to <see cref="HierarchyChanged"/>. The lists are pooled (a change can set off another
    /// inside its callbacks), so switching objects on and off allocates nothing.
    /// </summary>
    public List<(Component, bool)> SnapshotLive(SceneObject root)
    {
        var list = snapshots.Count > 0 ? snapshots.Pop() : new List<(Component, bool)>();
        AddLive(root.Transform, list);
        return list;
    }

    private static void AddLive(Transform t, List<(Component, bool)> list)
    {
        foreach (var c in t.Object.ComponentList) list.Add((c, c.IsLive));
        for (int i = 0; i < t.ChildCount; i++) AddLive(t.GetChild(i), list);
    }

    public void HierarchyChanged(SceneObject root, List<(Component, bool)> before)
    {
        try
        {
            foreach (var (c, wasLive) in before)
            {
                if (c.IsDestroyed || deferredSet.Contains(c)) continue;
                if (c.Object.ActiveInHierarchy && !c.Created) Create(c);
                bool live = c.IsLive;
                if (live && !wasLive && !c.Registered) BecomeLive(c);
                else if (!live && wasLive && c.Registered) BecomeDead(c);
            }
        }
        finally
        {
            before.Clear();
            snapshots.Push(before);
        }
    }

    public void LiveStateChanged(Component c, bool wasLive)
    {
        if (deferredSet.Contains(c) || c.IsDestroyed) return;
        if (c.IsLive && !wasLive)
        {
            Create(c);
            if (!c.Registered) BecomeLive(c);
        }
        else if (!c.IsLive && wasLive && c.Registered) BecomeDead(c);
    }

    private void Create(Component c)
    {
        if (c.Created) return;
        c.Created = true;
        runtime.Guard(c, c, static c => c.OnCreated());
    }

    /// <summary>
    /// A behaviour that has not been set up yet joins the frame's callbacks only when its set-up runs,
    /// so one that comes alive in the middle of a frame gets no late update before its set-up.
    /// </summary>
    private void BecomeLive(Component c)
    {
        c.Registered = true;
        if (c is Behaviour b)
        {
            if (b.SetUpDone) AddCallbacks(b);
            else pendingSetUp.Add(b);
        }
        runtime.Guard(c, c, static c => c.OnEnabled());
    }

    /// <summary>
    /// Sizes the frame's callback lists for every behaviour of the loaded scene, switched on or not, so a
    /// performer that first comes out in the middle of a night grows no list.
    /// </summary>
    public void OnSceneLoaded(IReadOnlyList<SceneObject> objects)
    {
        int fixedSteps = 0, updates = 0, lateUpdates = 0;
        for (int i = 0; i < objects.Count; i++)
            foreach (var c in objects[i].ComponentList)
            {
                if (c is IFixedStep) fixedSteps++;
                if (c is IFrameUpdate) updates++;
                if (c is ILateUpdate) lateUpdates++;
            }
        FixedSteps.Reserve(fixedSteps);
        Updates.Reserve(updates);
        LateUpdates.Reserve(lateUpdates);
    }

    private void AddCallbacks(Behaviour b)
    {
        if (b is IFixedStep f) FixedSteps.Add(f);
        if (b is IFrameUpdate u) Updates.Add(u);
        if (b is ILateUpdate l) LateUpdates.Add(l);
    }

    private void BecomeDead(Component c)
    {
        c.Registered = false;
        if (c is Behaviour b)
        {
            if (b is IFixedStep f) FixedSteps.Remove(f);
            if (b is IFrameUpdate u) Updates.Remove(u);
            if (b is ILateUpdate l) LateUpdates.Remove(l);
            runtime.Routines.StopAll(b);
        }
        runtime.Guard(c, c, static c => c.OnDisabled());
    }

    /// <summary>Runs set-up for behaviours that became live since the last call, in the order they did; from then on they get the frame's callbacks.</summary>
    public void RunPendingSetUps()
    {
        while (pendingSetUp.Count > 0)
        {
            // This batch in a pooled copy: set-ups may make more behaviours live, which wait for the next batch.
            int count = pendingSetUp.Count;
            var batch = ArrayPool<Behaviour>.Shared.Rent(count);
            pendingSetUp.CopyTo(batch);
            pendingSetUp.Clear();
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var b = batch[i];
                    if (b.SetUpDone || !b.IsLive) continue;
                    b.SetUpDone = true;
                    // Lists are walked only after this returns, so joining before the set-up call is safe, and a set-up that disables its behaviour takes it out again.
                    AddCallbacks(b);
                    runtime.Guard(b, b, static b => b.SetUp());
                }
            }
            finally { ArrayPool<Behaviour>.Shared.Return(batch, clearArray: true); }
        }
    }

    /// <summary>Disables and destroys one component at once, leaving the rest of its object alone.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.Registered) BecomeDead(c);
        if (c.Created) runtime.Guard(c, c, static c => c.OnDestroyed());
        c.IsDestroyed = true;
        deferredSet.Remove(c);
        if (c is Behaviour b) pendingSetUp.Remove(b);
    }

    /// <summary>Disables and destroys every component of the hierarchy under <paramref name="root"/>.</summary>
    public void Destroy(SceneObject root)
    {
        var objects = root.Transform.SelfAndDescendants().Select(t => t.Object).ToList();
        foreach (var obj in objects)
            foreach (var c in obj.Components.ToArray())
                if (c.Registered) BecomeDead(c);
        foreach (var obj in objects)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c.Created) runtime.Guard(c, c, static c => c.OnDestroyed());
                c.IsDestroyed = true;
                deferredSet.Remove(c);
            }
            obj.IsDestroyed = true;
        }
        pendingSetUp.RemoveAll(b => b.IsDestroyed);
    }
}
