using System.Numerics;

namespace Ambermoor.Engine.Physics;

/// <summary>
/// Moves its object under gravity and impulses in the fixed step, resting on and sliding along
/// the solid colliders of other objects. Bodies do not spin: contacts only move them. A kinematic
/// body is left where code puts it.
/// </summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1f;
    /// <summary>Share of the velocity lost per second (floor and air friction); 0 keeps it.</summary>
    public float Drag { get; set; }
    public Vector3 Velocity { get; set; }
    /// <summary>True when the last step ended on something below the body.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (IsKinematic) return;
        Velocity += impulse / MathF.Max(Mass, 1e-4f);
    }

    protected internal override void OnEnabled() => Object.RequireRuntime().Physics.AddBody(this);
    protected internal override void OnDisabled() => Object.RequireRuntime().Physics.RemoveBody(this);

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic) return;
        var v = Velocity;
        if (UseGravity) v += gravity * dt;
        if (Drag > 0f) v *= MathF.Max(0f, 1f - Drag * dt);
        Transform.Position += v * dt;
        var flags = CollisionFlags.None;
        var physics = Object.RequireRuntime().Physics;
        var components = Object.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: false, ContactId: not 0 } own) flags |= physics.PushOut(own, ref v);
        Velocity = v;
        IsResting = (flags & CollisionFlags.Below) != 0;
    }
}
