namespace Ambermoor.Engine.Core;

/// <summary>
/// A game component with a lifecycle. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Component.OnCreated"/> once, when the object is first active (objects created inactive wait for their first activation, but for an <see cref="ICreatedWithScene"/>);</item>
/// <item><see cref="Component.OnEnabled"/> each time the behaviour becomes live (enabled on an active object);</item>
/// <item><see cref="SetUp"/> once, just before its first fixed step or frame update; one added while a frame runs waits
/// for the next set-up point (the start of the frame, of each fixed step, or of the updates) and gets no callback before it;</item>
/// <item>every frame: fixed steps (<see cref="IFixedStep"/>) with physics and triggers, then <see cref="IFrameUpdate"/>,
/// then timed routines, then <see cref="ILateUpdate"/>;</item>
/// <item><see cref="Component.OnDisabled"/> when it stops being live, <see cref="Component.OnDestroyed"/> when destroyed (only if it was created).</item>
/// </list>
/// Frame callbacks are opt-in interfaces, so only behaviours that need them are walked each frame.
/// </summary>
public abstract class Behaviour : Component
{
    protected internal virtual void SetUp() { }

    /// <summary>Starts a timed routine owned by this behaviour; it stops when the behaviour stops being live.</summary>
    public Routine StartRoutine(IEnumerator<object?> body) => Object.RequireRuntime().Routines.Start(this, body);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => Object.RequireRuntime().Routines.StopAll(this);
}

/// <summary>
/// A component whose <see cref="Component.OnCreated"/> runs as the batch that builds it ends, even on an
/// object that starts switched off: what it gathers or makes is made with the scene, not in the middle
/// of a night in the frame its object first comes on.
/// </summary>
public interface ICreatedWithScene;

/// <summary>Called once per rendered frame, after the fixed steps.</summary>
public interface IFrameUpdate { void FrameUpdate(); }

/// <summary>Called once per rendered frame, after timed routines.</summary>
public interface ILateUpdate { void LateUpdate(); }

/// <summary>A late update that still runs while the runtime is suspended (what drives the suspending overlay).</summary>
public interface IRunsWhileSuspended : ILateUpdate;

/// <summary>Called on every fixed simulation step, before physics.</summary>
public interface IFixedStep { void FixedStep(); }

/// <summary>Trigger contacts; delivered to behaviours on both objects of the pair.</summary>
public interface ITriggerListener
{
    void TriggerEnter(Collider other) { }
    void TriggerStay(Collider other) { }
    void TriggerLeave(Collider other) { }
}
