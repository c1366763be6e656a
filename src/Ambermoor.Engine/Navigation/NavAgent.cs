using System.Numerics;

namespace Ambermoor.Engine;

/// <summary>Walks its object along a navigation path to a destination.</summary>
public sealed class NavAgent : Component
{
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.3f;
    /// <summary>Halted agents keep their path and move on when released.</summary>
    public bool IsStopped { get; set; }
    public Vector3 Destination { get; private set; }
    public bool HasPath { get; private set; }
    public Vector3 Velocity { get; internal set; }

    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        HasPath = true;
        return true;
    }

    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
    }
}

/// <summary>A box of floor that agents may walk on (X and Z extent around the object's position).</summary>
public sealed class NavWalkableArea : Component
{
    public Vector3 Size { get; set; } = new(1, 0, 1);
}

/// <summary>A box that blocks the floor under it while enabled on an active object (a closed door).</summary>
public sealed class NavObstacle : Component
{
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Carve { get; set; } = true;
}
