using System.Numerics;

namespace Ambermoor.Engine.Tests.Navigation;

/// <summary>
/// Two 5 x 10 m rooms side by side (x below -0.5 and above 0.5) with a wall between them,
/// joined by a doorway at z 8.4 to 9.6; a door that carves the doorway when enabled.
/// </summary>
internal sealed class TwoRooms
{
    public static readonly Vector3 DoorPosition = new(0, 0, 9);

    public HeadlessHost Host { get; } = new();
    public SceneObject Door { get; private set; } = null!;
    public NavAgent Agent { get; private set; } = null!;

    public TwoRooms(Vector3 agentStart, bool doorClosed = false, Action<NavAgent>? agentSettings = null)
    {
        Host.Build(() =>
        {
            Area("left room", new Vector3(-3, 0, 5), new Vector3(5, 0, 10));
            Area("right room", new Vector3(3, 0, 5), new Vector3(5, 0, 10));
            Area("doorway", DoorPosition, new Vector3(1.2f, 0, 1.2f));
            Door = new SceneObject("door", active: doorClosed);
            Door.Transform.Position = DoorPosition;
            Door.Add<NavObstacle>(o => o.Size = new Vector3(0.2f, 2f, 1.4f));
            var bot = new SceneObject("bot");
            bot.Transform.Position = agentStart;
            Agent = bot.Add<NavAgent>(a => agentSettings?.Invoke(a));
        });
    }

    private static void Area(string name, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        obj.Add<NavWalkableArea>(a => a.Size = size);
    }

    public Vector3 Position => Agent.Transform.Position;

    /// <summary>True while the agent's centre is in the wall between the rooms, beyond the doorway's edges (give or take the quarter-cell seam).</summary>
    public bool InWall => MathF.Abs(Position.X) < 0.3f && (Position.Z < 8.3f || Position.Z > 9.7f);

    public bool Arrived(Vector3 target, float within = 0.05f) =>
        Vector3.Distance(Flat(Position), Flat(target)) <= within && Agent.Velocity == Vector3.Zero;

    public bool Standing => Agent.HasPath && Agent.Velocity == Vector3.Zero && Agent.RemainingDistance <= Agent.StoppingDistance + 1e-4f;

    /// <summary>Runs frames until the condition holds, checking after every frame that the agent never stands in the wall.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, Func<bool>? mustHold = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
            Assert.False(InWall, $"agent inside the wall at {Position}");
            if (mustHold is not null) Assert.True(mustHold(), $"agent crossed at {Position}");
        }
        return condition();
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
