using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>Builds the shell of the building from the floor plan: floors, ceilings, walls, walkable floor and room lamps.</summary>
internal static class BuildingBuilder
{
    /// <summary>Height at which agents walk: their origin sits at chest height, so sight lines clear low furniture.</summary>
    public const float WalkHeight = 1.0f;

    private const float WestHallLampZ = -15.5f, EastHallLampZ = -22.5f;
    private static readonly Colour Ceiling = Colour.Rgb(30, 28, 26);
    private static readonly Colour LampColour = Colour.Rgb(255, 190, 120);

    public static SceneObject Build()
    {
        var root = new SceneObject("Building");
        foreach (var room in FloorPlan.Rooms) AddRoom(root.Transform, room);
        foreach (var run in FloorPlan.Walls) AddWall(root.Transform, run);
        foreach (var lintel in FloorPlan.Lintels)
        {
            float h = FloorPlan.Height - FloorPlan.DoorwayHeight;
            Shapes.Block(root.Transform, "Lintel", lintel.Centre(FloorPlan.DoorwayHeight + h / 2f), lintel.Size(h), FloorPlan.Office.Walls,
                surface: FloorPlan.Office.WallSurface);
        }
        foreach (var opening in FloorPlan.Openings) AddWalkable(root.Transform, "Opening", opening);
        return root;
    }

    private static void AddRoom(Transform parent, Room room)
    {
        var obj = new SceneObject(room.Name, parent);
        Shapes.Shape(obj.Transform, "Floor", PrimitiveShape.Box, room.Area.Centre(-0.05f), room.Area.Size(0.1f), room.Floor, surface: room.FloorSurface);
        Shapes.Shape(obj.Transform, "Ceiling", PrimitiveShape.Box, room.Area.Centre(FloorPlan.Height + 0.05f), room.Area.Size(0.1f), Ceiling,
            surface: SurfaceKind.Concrete);
        AddWalkable(obj.Transform, "Walkable", room.Area.Inset(0.45f));

        var fitting = Fitting(room);
        var lamp = new SceneObject("Lamp", obj.Transform);
        lamp.Transform.LocalPosition = fitting.At;
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = fitting.Tint;
            l.Intensity = fitting.Intensity;
            l.Range = MathF.Max(room.Area.MaxX - room.Area.MinX, room.Area.MaxZ - room.Area.MinZ) * 0.8f;
        });
        Shapes.Shape(lamp.Transform, "Bulb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.18f), fitting.Tint, glow: fitting.Tint.Scale(0.6f));
        // The shade over the bulb, and the flex it hangs from.
        float drop = FloorPlan.Height - fitting.At.Y;
        Shapes.Shape(lamp.Transform, "Shade", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.46f, 0.14f, 0.46f), Colour.Rgb(40, 52, 44),
            surface: SurfaceKind.Metal);
        Shapes.Shape(lamp.Transform, "Flex", PrimitiveShape.Cylinder, new Vector3(0, drop / 2f, 0), new Vector3(0.02f, drop, 0.02f), Colour.Rgb(20, 20, 20));
    }

    /// <summary>Where a room's lamp hangs, the tint and strength of its light: on a grainy feed the rooms are told apart by their light first.</summary>
    private sealed record LampFitting(Vector3 At, Colour Tint, float Intensity = 0.75f);

    private static LampFitting Fitting(Room room)
    {
        var middle = room.Area.Centre(FloorPlan.Height - 0.3f);
        // The office lamp hangs low over the front of the desk, where the guard sees it whole.
        if (room == FloorPlan.Office) return new(new Vector3(0, 2.6f, -27.6f), LampColour);
        // The house lights low, so the stage's own lamp makes the picture.
        if (room == FloorPlan.Theatre) return new(middle, Colour.Rgb(255, 90, 70), 0.45f);
        // Moonlight blue over the party tables.
        if (room == FloorPlan.Dining) return new(middle, Colour.Rgb(150, 185, 255), 2.0f);
        // A hard, cold tube: the brightest room of the night.
        if (room == FloorPlan.Kitchen) return new(middle, Colour.Rgb(205, 255, 230), 1.35f);
        // A hot work lamp over the bench.
        if (room == FloorPlan.Workshop) return new(middle + new Vector3(-0.5f, -0.5f, -0.5f), Colour.Rgb(255, 150, 40), 2.6f);
        // Only the furnace's red, from its open mouth.
        if (room == FloorPlan.Boiler) return new(new Vector3(-8.2f, 0.9f, -18.5f), Colour.Rgb(255, 70, 30), 2.0f);
        // The west hall's lamp hangs near its top, the east hall's over its office end, where what
        // stands in the right doorway is seen against it: the two halls never look alike.
        if (room == FloorPlan.WestHall) return new(middle with { Z = WestHallLampZ }, LampColour);
        if (room == FloorPlan.EastHall) return new(middle with { Z = EastHallLampZ }, LampColour);
        return new(middle, LampColour);
    }

    private static void AddWall(Transform parent, WallRun run)
    {
        bool alongX = run.Z0 == run.Z1;
        var centre = new Vector3((run.X0 + run.X1) / 2f, FloorPlan.Height / 2f, (run.Z0 + run.Z1) / 2f);
        float length = alongX ? MathF.Abs(run.X1 - run.X0) : MathF.Abs(run.Z1 - run.Z0);
        float t = FloorPlan.WallThickness;
        var size = alongX ? new Vector3(length + t, FloorPlan.Height, t) : new Vector3(t, FloorPlan.Height, length + t);
        var room = RoomAt(centre);
        var wall = Shapes.Block(parent, "Wall", centre, size, room.Walls, surface: room.WallSurface);
        // Rooms behind the walls are left out of the picture, spared the software GL's vertex work.
        wall.GetComponent<MeshRenderer>()!.Occludes = true;
    }

    private static Room RoomAt(Vector3 p)
    {
        foreach (var room in FloorPlan.Rooms)
        {
            var a = room.Area;
            if (p.X >= a.MinX - 0.2f && p.X <= a.MaxX + 0.2f && p.Z >= a.MinZ - 0.2f && p.Z <= a.MaxZ + 0.2f) return room;
        }
        return FloorPlan.Dining;
    }

    private static void AddWalkable(Transform parent, string name, Area area)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = area.Centre(WalkHeight);
        obj.Add<NavWalkableArea>(w => w.Size = area.Size(0f));
    }
}
