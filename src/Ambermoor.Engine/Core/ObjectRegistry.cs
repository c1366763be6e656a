namespace Ambermoor.Engine.Core;

/// <summary>Every live scene object of a runtime, in creation order, with the find operations.</summary>
public sealed class ObjectRegistry
{
    private readonly Runtime runtime;
    private readonly List<SceneObject> objects = new();
    private readonly List<SceneObject> destroyQueue = new();
    private int nextOrder;
    // Bumped by every change a type search depends on besides active flags (which bump the objects'
    // hierarchy epoch): objects registered or removed, components added, removed, destroyed or switched.
    private int version;
    private readonly Dictionary<(Type, bool), FirstOfType> firstOfType = new();

    private readonly record struct FirstOfType(int Version, int Epoch, object? Found);

    internal ObjectRegistry(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<SceneObject> All => objects;

    internal void Register(SceneObject obj)
    {
        obj.CreationOrder = nextOrder++;
        objects.Add(obj);
        version++;
    }

    internal void ComponentsChanged() => version++;

    /// <summary>Counts the changes to objects and components that <see cref="FindOfType{T}"/> and the interface layout depend on.</summary>
    internal int Version => version;

    public IEnumerable<SceneObject> Roots => objects.Where(o => o.Transform.Parent is null);

    /// <summary>
    /// First component of type T, on active objects only unless <paramref name="includeInactive"/>.
    /// The answer is kept until the objects, their components or any active flag change, so a
    /// lookup repeated every frame walks the scene only after something changed.
    /// </summary>
    public T? FindOfType<T>(bool includeInactive = false) where T : class
    {
        int epoch = SceneObject.HierarchyEpoch;
        if (firstOfType.TryGetValue((typeof(T), includeInactive), out var kept) && kept.Version == version && kept.Epoch == epoch)
            return (T?)kept.Found;
        var found = SearchOfType<T>(includeInactive);
        firstOfType[(typeof(T), includeInactive)] = new FirstOfType(version, epoch, found);
        return found;
    }

    private T? SearchOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var components = obj.ComponentList;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is T t && !components[k].IsDestroyed && (includeInactive || components[k].Enabled)) return t;
        }
        return null;
    }

    public List<T> FindAllOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            foreach (var c in obj.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) list.Add(t);
        }
        return list;
    }

    /// <summary>First active object with this name.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>First object with this name, active or not.</summary>
    public SceneObject? FindByNameIncludingInactive(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name && !obj.IsDestroyed) return obj;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy) return obj;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var obj in objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy) list.Add(obj);
        return list;
    }

    internal void DestroyLater(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        runtime.Lifecycle.Destroy(obj);
        obj.Transform.Parent?.DetachChildForDestroy(obj.Transform);
        objects.RemoveAll(o => o.IsDestroyed);
        version++;
        // Kept answers may hold what just went; they are not kept alive by a lookup.
        firstOfType.Clear();
    }

    internal void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        var queue = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var obj in queue) DestroyNow(obj);
    }
}
