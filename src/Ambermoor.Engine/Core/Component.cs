using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Ambermoor.Engine.Core;

/// <summary>
/// Something attached to a scene object. Plain components (transforms, colliders, renderers)
/// carry data; behaviours add the lifecycle callbacks.
/// </summary>
public abstract class Component
{
    /// <summary>
    /// Why looking members up by name stays sound in a trimmed build compiled ahead of time: scripts,
    /// messages and template copies look only at the game's own components and objects, and that build
    /// keeps the game's assemblies whole.
    /// </summary>
    internal const string KeptWhole = "Only the game's own kinds are looked at by name, and the published build keeps the game's assemblies whole (TrimmerRootAssembly).";

    private SceneObject? owner;
    private Transform? transform;
    private bool enabled = true;
    private bool destroyed;

    // Kept small (the throw lives elsewhere) so that every caller gets it inlined.
    public SceneObject Object => owner ?? NotAttached();
    public Transform Transform => transform ?? NotAttached().Transform;
    public string Name { get => Object.Name; set => Object.Name = value; }
    public string Tag { get => Object.Tag; set => Object.Tag = value; }
    public bool IsAttached => owner is not null;
    public bool IsDestroyed
    {
        get => destroyed;
        internal set
        {
            destroyed = value;
            owner?.Runtime?.Objects.ComponentsChanged();
        }
    }

    /// <summary>Own switch of the component; it only takes effect while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            bool wasLive = IsLive;
            enabled = value;
            owner?.Runtime?.Objects.ComponentsChanged();
            if (owner is not null && owner.Runtime is not null) owner.Runtime.Lifecycle.LiveStateChanged(this, wasLive);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsLive => enabled && !destroyed && owner is not null && owner.ActiveInHierarchy;

    /// <summary>What the interface layout takes this component for, fixed by its kind; the layout then reads a field instead of testing types.</summary>
    internal UiPart UiPart { get; private protected init; }
    /// <summary>A behaviour that listens to triggers, fixed by its kind.</summary>
    internal bool ListensToTriggers { get; }

    protected Component() => ListensToTriggers = this is Behaviour and ITriggerListener;

    internal bool Created { get; set; }
    internal bool SetUpDone { get; set; }
    internal bool Registered { get; set; }

    internal void Attach(SceneObject obj)
    {
        owner = obj;
        transform = obj.Transform;
    }

    /// <summary>Tells the interface that something its layout reads has changed, so the next layout is not skipped.</summary>
    private protected void LayoutChanged() => owner?.Runtime?.Ui.LayoutChanged();

    [DoesNotReturn, MethodImpl(MethodImplOptions.NoInlining)]
    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Called by the engine when the component first exists on an active object (before enable), or for an <see cref="ICreatedWithScene"/> as its scene is built.</summary>
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Copies this component's settings onto a fresh component for a template copy.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.transform = null;
        copy.Created = false;
        copy.SetUpDone = false;
        copy.Registered = false;
        copy.IsDestroyed = false;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a component drop per-instance working state (caches, handles) that must not be shared by copies.</summary>
    protected virtual void OnCloned() { }

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.Name}'";
}

/// <summary>The kinds of component the interface layout looks for on an object.</summary>
internal enum UiPart : byte { None, Rect, Button, Shadow, Outline, Element }
