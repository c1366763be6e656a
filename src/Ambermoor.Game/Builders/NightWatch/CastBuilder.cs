using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>One performer: its look, kind, pace and route of zones from the stage to the office.</summary>
internal sealed record CastMember(BotModel Model, int Kind, float Speed, int PicksPerZone, int SpawnThreshold, Vector2[][] Route);

internal sealed record NightCast(List<SceneObject> Performers, List<SceneObject?> Spawners);

internal static class CastBuilder
{
    // Zones as lists of floor points (x, z); the first point is the zone object itself.
    private static readonly Vector2[] Stage = { new(0, 5.2f), new(-3.2f, 5.4f), new(3.2f, 5.0f) };
    private static readonly Vector2[] DiningHall = { new(0, -5.5f), new(-6.5f, -1.5f), new(6.5f, -10.5f), new(-2.5f, -10.5f) };
    private static readonly Vector2[] Kitchen = { new(12, -6), new(10, -4), new(13.5f, -5) };
    private static readonly Vector2[] Workshop = { new(-12, -6), new(-10.5f, -4.5f), new(-13.5f, -8.5f) };
    private static readonly Vector2[] Boiler = { new(-7, -19.5f), new(-7.5f, -16.2f), new(-10, -21f) };
    private static readonly Vector2[] WestHallNorth = { new(3, -14), new(2, -16.5f), new(4, -13) };
    private static readonly Vector2[] WestHallSouth = { new(3.1f, -22.3f), new(3.4f, -22.9f) };
    private static readonly Vector2[] EastHallNorth = { new(-3, -14), new(-2, -16.5f), new(-4, -13) };
    private static readonly Vector2[] EastHallSouth = { new(-3.1f, -22.3f), new(-3.4f, -22.9f) };
    // The doorstep: the end of a hall right outside its doorway, where the office light reaches and
    // the desk sees. A performer stands here a whole pick or more before its last zone lets it in.
    private static readonly Vector2[] WestDoorstep = { new(2.5f, -23.6f), new(2.9f, -23.2f), new(2.2f, -24.0f) };
    private static readonly Vector2[] EastDoorstep = { new(-2.5f, -23.6f), new(-2.9f, -23.2f), new(-2.2f, -24.0f) };
    // The last zone: the doorway and one point inside the office, so picks take it in and out in
    // turn. Behind a shut door the way in is the long way round, and the next pick brings it back
    // to its own doorway long before it gets there.
    private static readonly Vector2[] WestDoorway = { new(2.5f, -24.3f), new(2.5f, -27.5f) };
    private static readonly Vector2[] EastDoorway = { new(-2.5f, -24.3f), new(-2.5f, -27.5f) };

    /// <summary>
    /// Foxy and Bear are watchers' prey: they stay near the stage until someone watches them or the
    /// night turns, then come straight down a hall. Hare and Chiken wander the side rooms.
    /// Tuned with the balance report (docs/balance.md): from 4:00 the knights take a zone every four
    /// picks, so whoever leaves them at a doorstep, unlit by its hall's camera, holds a door shut for
    /// the rest of the night (three for the bear would let it hurry the chicken through the west
    /// doorway in under 2.5 s); the bear's threshold keeps it out of nights 1 and 2 (it can
    /// pass only after 7:30 on night 2) and lets it out after 5:00 on night 3, 3:00 on night 5. The
    /// hare takes two picks a zone: it comes down its hall at half the pace, so a first-timer touring
    /// the far rooms is back at the desk before it reaches the door.
    /// </summary>
    public static readonly CastMember[] Cast =
    {
        new(BotModel.Foxy, C.knight, 2.6f, 4, 30000, new[] { Stage, DiningHall, EastHallNorth, EastDoorstep, EastDoorway }),
        new(BotModel.Bear, C.knight, 1.8f, 4, 170000, new[] { Stage, DiningHall, WestHallNorth, WestDoorstep, WestDoorway }),
        new(BotModel.Hare, C.ghost, 2.2f, 2, 60000, new[] { Stage, DiningHall, Workshop, Boiler, EastHallSouth, EastDoorstep, EastDoorway }),
        new(BotModel.Chiken, C.ghost, 2.1f, 1, 150000, new[] { Stage, DiningHall, Kitchen, WestHallNorth, WestHallSouth, WestDoorstep, WestDoorway }),
    };

    public static NightCast Build()
    {
        var performers = new List<SceneObject>();
        var spawners = new List<SceneObject?>();
        var routes = new SceneObject("Routes").Transform;
        var cast = new SceneObject("Cast").Transform;
        foreach (var member in Cast)
        {
            var zones = member.Route.Select((points, i) => Zone(routes, $"{member.Model} Zone {i}", points)).ToArray();
            var performer = Performer(cast, member, zones);
            performers.Add(performer);
            spawners.Add(Spawner(cast, member, performer));
        }
        return new NightCast(performers, spawners);
    }

    private static Vector3 OnFloor(Vector2 p) => new(p.X, BuildingBuilder.WalkHeight, p.Y);

    private static SceneObject Zone(Transform parent, string name, Vector2[] points)
    {
        var zone = new SceneObject(name, parent);
        zone.Transform.Position = OnFloor(points[0]);
        for (int i = 1; i < points.Length; i++)
            new SceneObject($"Point {i}", zone.Transform).Transform.Position = OnFloor(points[i]);
        return zone;
    }

    private static SceneObject Performer(Transform parent, CastMember member, SceneObject[] zones)
    {
        // Performers start the night switched off; their spawners let them out.
        var body = new SceneObject(member.Model.ToString(), parent, active: false) { Tag = Tags.Bot };
        body.Transform.Position = OnFloor(new Vector2(StartX(member.Model), 5.6f));
        body.Transform.LookAt(body.Transform.Position - Vector3.UnitZ);
        AnimatronicLooks.Build(body.Transform, member.Model, "Look");
        body.Add<CapsuleCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.35f;
            c.Height = 2f;
        });
        body.Add<NavAgent>(a =>
        {
            a.Speed = member.Speed;
            a.Acceleration = 6f;
            a.AngularSpeed = 240f;
            a.StoppingDistance = 0.2f;
            a.Radius = 0.35f;
        });
        body.Add<AudioSource>(a => { a.Clip = GameSounds.Footsteps; a.Loop = true; });
        body.Add<PerformerSteps>(p => p.listener = FloorPlan.Office.Area.Centre(BuildingBuilder.WalkHeight));
        if (member.Kind == C.knight) body.Add<HuntingEyes>(h => h.wakes = GameSounds.PerformerWakes);
        body.Add<botcontroller>(b =>
        {
            b.type = member.Kind;
            b.Model = member.Model;
            b.isActive = true;
            b.WPzone = zones;
            b.CurZone = 0;
            b.countWPNeed = member.PicksPerZone;
            b.botspeed = member.Speed;
        });
        return body;
    }

    /// <summary>The four stand side by side at the edge of the stage.</summary>
    private static float StartX(BotModel model) => model switch
    {
        BotModel.Foxy => 3.6f,
        BotModel.Bear => -1.2f,
        BotModel.Hare => -3.6f,
        _ => 1.2f,
    };

    private static SceneObject Spawner(Transform parent, CastMember member, SceneObject performer)
    {
        var spawner = new SceneObject($"{member.Model} Spawner", parent);
        spawner.Add<spawnbot>(s =>
        {
            s.bot = performer;
            s.type = member.Kind;
            s.cup = member.SpawnThreshold;
        });
        return spawner;
    }
}
