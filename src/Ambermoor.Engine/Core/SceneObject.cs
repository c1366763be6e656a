using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ambermoor.Engine.Core;

/// <summary>
/// A named thing in a scene: a transform, a tag, an active flag and a list of components.
/// Objects made while a runtime is current join it at once.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    // Bumped by every change that can flip an object's active-in-hierarchy state (active flags,
    // parents, destruction), so each object can keep its answer until the next such change.
    private static int hierarchyEpoch;

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool destroyed;
    private string name;
    private int activeEpoch = -1;
    private bool activeInHierarchy;

    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        this.name = name;
        activeSelf = active;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Runtime = Runtime.CurrentOrNull;
        Runtime?.Objects.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorld: false);
        Runtime?.Lifecycle.ComponentAdded(Transform);
    }

    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Runtime? Runtime { get; private set; }

    /// <summary>Survives scene loads (and so does its hierarchy).</summary>
    public bool KeepAcrossLoads { get; set; }
    public bool IsDestroyed
    {
        get => destroyed;
        internal set
        {
            destroyed = value;
            HierarchyChanged();
        }
    }
    internal bool DestroyPending { get; set; }
    internal int CreationOrder { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Set once a trigger listener is added (never cleared), so contacts between objects without one are not walked.</summary>
    internal bool MayListenToTriggers { get; private set; }
    public bool ActiveInHierarchy
    {
        get
        {
            int epoch = Volatile.Read(ref hierarchyEpoch);
            if (activeEpoch != epoch)
            {
                activeInHierarchy = activeSelf && !destroyed && (Transform.Parent is null || Transform.Parent.Object.ActiveInHierarchy);
                activeEpoch = epoch;
            }
            return activeInHierarchy;
        }
    }

    /// <summary>Forgets every object's active-in-hierarchy answer (any runtime's: the counter is shared).</summary>
    internal static void HierarchyChanged() => Interlocked.Increment(ref hierarchyEpoch);

    /// <summary>The count of active-flag, parent and destruction changes so far (of every runtime).</summary>
    internal static int HierarchyEpoch => Volatile.Read(ref hierarchyEpoch);

    public IReadOnlyList<Component> Components => components;
    // The list itself, so engine loops walk it without boxing an enumerator.
    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        if (Runtime is null)
        {
            activeSelf = value;
            HierarchyChanged();
            return;
        }
        var before = Runtime.Lifecycle.SnapshotLive(this);
        activeSelf = value;
        HierarchyChanged();
        Runtime.Lifecycle.HierarchyChanged(this, before);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component} is already attached.");
        if (component is Transform) throw new InvalidOperationException("A scene object has exactly one transform.");
        component.Attach(this);
        components.Add(component);
        Runtime?.Objects.ComponentsChanged();
        if (component is ITriggerListener) MayListenToTriggers = true;
        Runtime?.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component and lets the caller set its fields before it is created.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        configure?.Invoke(c);
        AddComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object first, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var c = GetComponent<T>();
            if (c is not null) return c;
        }
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i).Object.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var obj in Transform.SelfAndDescendants())
            if (includeInactive || obj.Object.ActiveInHierarchy) list.AddRange(obj.Object.GetComponents<T>());
        return list;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Runtime?.Objects.ComponentsChanged();
    }

    /// <summary>Takes a component off this object right away (not at the end of the frame); the transform stays.</summary>
    public void DestroyComponentNow(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A scene object keeps its transform.");
        if (!components.Contains(component)) return;
        Runtime?.Lifecycle.DestroyComponent(component);
        if (Runtime is null) component.IsDestroyed = true;
        RemoveComponent(component);
    }

    /// <summary>Destroyed at the end of the current frame, with its children.</summary>
    public void Destroy() => RequireRuntime().Objects.DestroyLater(this);

    /// <summary>Destroyed right away, with its children.</summary>
    public void DestroyNow() => RequireRuntime().Objects.DestroyNow(this);

    /// <summary>Copies this object with its children and components; references inside the copied hierarchy point to the copies.</summary>
    public SceneObject Copy(Transform? parent = null) => TemplateCopier.Copy(this, parent);

    /// <summary>
    /// Calls the public method <paramref name="method"/> on every behaviour of this object that has one,
    /// passing <paramref name="argument"/> when the method takes one text argument.
    /// Returns false (and logs a warning) when no behaviour has such a method.
    /// </summary>
    public bool SendMessage(string method, string? argument = null)
    {
        bool found = false;
        foreach (var c in components.ToArray())
        {
            if (c is not Behaviour || c.IsDestroyed) continue;
            var m = FindMessageTarget(c.GetType(), method, argument is not null);
            if (m is null) continue;
            found = true;
            var args = m.GetParameters().Length == 1 ? new object?[] { argument } : Array.Empty<object?>();
            RequireRuntime().Guard(c, () => m.Invoke(c, args));
        }
        if (!found) RequireRuntime().Log.Warning($"No public method '{method}' on '{Name}'; message ignored.");
        return found;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Component.KeptWhole)]
    private static MethodInfo? FindMessageTarget(Type type, string method, bool hasArgument)
    {
        MethodInfo? noArg = null;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != method) continue;
            var ps = m.GetParameters();
            if (ps.Length == 1 && ps[0].ParameterType == typeof(string) && hasArgument) return m;
            if (ps.Length == 0) noArg = m;
        }
        return noArg;
    }

    internal Runtime RequireRuntime() => Runtime ?? throw new InvalidOperationException($"'{Name}' does not belong to a running engine.");

    public override string ToString() => Name;
}
