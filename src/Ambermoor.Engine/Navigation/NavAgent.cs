using System.Numerics;

namespace Ambermoor.Engine.Navigation;

/// <summary>
/// Walks its object along a navigation path to a destination, turning toward where it goes.
/// Setting the same destination again is free; the path is planned anew only when the
/// destination moves by half a cell or more, when the object was moved by something else, or
/// when the grid changes under the path (a door closing across it, or opening in front of an
/// agent that could not reach its destination).
/// </summary>
public sealed class NavAgent : Component
{
    private const float TeleportTolerance = 0.01f;

    private List<Vector3> path = new();

    internal void ReservePath(int corners) => path.EnsureCapacity(corners);
    private int corner;
    private int plannedVersion;
    private Vector3 lastPosition;
    private bool warnedOffFloor;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.3f;
    /// <summary>Height of the object's origin above the floor it walks on.</summary>
    public float HeightAboveFloor { get; set; }
    /// <summary>Halted agents keep their path and move on when released.</summary>
    public bool IsStopped { get; set; }
    public Vector3 Destination { get; private set; }
    /// <summary>A path is held (also once walked to its end, until a reset).</summary>
    public bool HasPath { get; private set; }
    /// <summary>The held path ends at the reachable point nearest to the destination, not at it.</summary>
    public bool IsPathPartial { get; private set; }
    public Vector3 Velocity { get; internal set; }
    /// <summary>Remaining length of the held path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || corner >= path.Count) return 0;
            var p = Transform.Position;
            float sum = Flat(path[corner] - p).Length();
            for (int i = corner + 1; i < path.Count; i++) sum += Flat(path[i] - path[i - 1]).Length();
            return sum;
        }
    }

    protected internal override void OnEnabled()
    {
        lastPosition = Transform.Position;
        Object.RequireRuntime().Navigation.AddAgent(this);
    }

    protected internal override void OnDisabled()
    {
        Velocity = Vector3.Zero;
        Object.RequireRuntime().Navigation.RemoveAgent(this);
    }

    /// <summary>Heads for <paramref name="target"/>; false when the agent is not near any floor.</summary>
    public bool SetDestination(Vector3 target)
    {
        var world = Object.RequireRuntime().Navigation;
        world.Refresh();
        bool moved = TakeOutsideMove();
        float tolerance = world.CellSize * 0.5f;
        if (HasPath && !moved && Vector3.DistanceSquared(target, Destination) < tolerance * tolerance) return true;
        Destination = target;
        return Plan(world);
    }

    /// <summary>Drops the path; the agent stands until given a destination.</summary>
    public void ResetPath()
    {
        HasPath = false;
        IsPathPartial = false;
        path.Clear();
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at <paramref name="position"/>; a held path is planned again from there.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
        if (HasPath && IsAttached && Object.Runtime is not null) Plan(Object.Runtime.Navigation);
        lastPosition = Transform.Position;
    }

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        var world = Object.RequireRuntime().Navigation;
        if (HasPath && (TakeOutsideMove() || GridChangedUnderPath(world))) Plan(world);
        if (!HasPath || IsStopped || corner >= path.Count)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Walk(dt);
        lastPosition = Transform.Position;
    }

    /// <summary>True (once) when something other than this agent moved the object since it last moved it.</summary>
    private bool TakeOutsideMove()
    {
        var now = Transform.Position;
        bool moved = Vector3.DistanceSquared(now, lastPosition) > TeleportTolerance * TeleportTolerance;
        lastPosition = now;
        if (moved) Velocity = Vector3.Zero;
        return moved;
    }

    private bool GridChangedUnderPath(NavigationWorld world)
    {
        if (plannedVersion == world.GridVersion) return false;
        plannedVersion = world.GridVersion;
        if (IsPathPartial) return true;
        var from = FloorPoint(Transform.Position);
        for (int i = corner; i < path.Count; i++)
        {
            if (!world.Grid.LineOpen(from, path[i])) return true;
            from = path[i];
        }
        return false;
    }

    private bool Plan(NavigationWorld world)
    {
        plannedVersion = world.GridVersion;
        bool found = world.Pathfinder.Plan(world.Grid, Transform.Position, Destination, path, out bool complete);
        HasPath = found;
        IsPathPartial = found && !complete;
        corner = 1;
        if (!found && !warnedOffFloor)
        {
            warnedOffFloor = true;
            Object.RequireRuntime().Log.Warning($"NavAgent on '{Name}' is not near any walkable floor; it stays where it is.");
        }
        return found;
    }

    private void Walk(float dt)
    {
        float remaining = RemainingDistance;
        if (remaining <= StoppingDistance)
        {
            corner = path.Count;
            Velocity = Vector3.Zero;
            return;
        }
        // Accelerate up to Speed, and brake so as to stop at the stopping distance.
        float brake = MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * (remaining - StoppingDistance));
        float speed = MathF.Min(MathF.Min(Speed, brake), Velocity.Length() + Acceleration * dt);
        float travel = MathF.Min(speed * dt, remaining - StoppingDistance);

        var pos = FloorPoint(Transform.Position);
        var heading = Vector3.Zero;
        while (travel > 1e-6f && corner < path.Count)
        {
            var to = path[corner] - pos;
            float len = Flat(to).Length();
            if (len > 1e-6f) heading = Flat(to) / len;
            if (len <= travel)
            {
                pos = path[corner++];
                travel -= len;
            }
            else
            {
                pos += to * (travel / len);
                travel = 0;
            }
        }
        Transform.Position = pos + Vector3.UnitY * HeightAboveFloor;
        Velocity = heading * speed;
        if (heading != Vector3.Zero) TurnToward(heading, dt);
    }

    /// <summary>Turns about the vertical toward <paramref name="heading"/>, at most AngularSpeed degrees a second.</summary>
    private void TurnToward(Vector3 heading, float dt)
    {
        var forward = Transform.Forward;
        float current = MathF.Atan2(forward.X, forward.Z);
        float want = MathF.Atan2(heading.X, heading.Z);
        float delta = MathF.IEEERemainder(want - current, 2f * MathF.PI);
        float step = AngularSpeed * (MathF.PI / 180f) * dt;
        delta = Math.Clamp(delta, -step, step);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, delta) * Transform.Rotation;
    }

    private Vector3 FloorPoint(Vector3 p) => p - Vector3.UnitY * HeightAboveFloor;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    protected override void OnCloned()
    {
        // A copy walks its own path.
        path = new List<Vector3>();
        HasPath = false;
        IsPathPartial = false;
        Velocity = Vector3.Zero;
    }
}
