using System.Numerics;

namespace Ambermoor.Engine.Physics;

/// <summary>Which sides of a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule moved by code: <see cref="Move"/> slides it along the solid colliders of
/// other objects (triggers never block it, but it sets them off like any collider). Gravity is
/// the caller's business: move down to stay grounded.
/// </summary>
public sealed class CharacterController : UprightCapsule
{
    public CollisionFlags LastFlags { get; private set; }
    public bool IsGrounded => (LastFlags & CollisionFlags.Below) != 0;
    /// <summary>Displacement of the last move after sliding.</summary>
    public Vector3 LastMotion { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, in pieces no longer than half the radius so thin walls are not skipped.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        if (ContactId == 0) Transform.Position += motion; // not live: nothing to collide with
        else
        {
            var physics = Object.RequireRuntime().Physics;
            float piece = MathF.Max(Radius * 0.5f, 0.01f);
            int pieces = Math.Clamp((int)MathF.Ceiling(motion.Length() / piece), 1, 64);
            var step = motion / pieces;
            for (int i = 0; i < pieces; i++)
            {
                Transform.Position += step;
                flags |= physics.PushOut(this, ref step);
            }
        }
        LastFlags = flags;
        LastMotion = Transform.Position - start;
        return flags;
    }
}
