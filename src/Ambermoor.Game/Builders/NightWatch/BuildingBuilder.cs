using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>Builds the shell of the building from the floor plan: floors, ceilings, walls, walkable floor and room lamps.</summary>
internal static class BuildingBuilder
{
    /// <summary>Height at which agents walk: their origin sits at chest height, so sight lines clear low furniture.</summary>
    public const float WalkHeight = 1.0f;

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

        var lamp = new SceneObject("Lamp", obj.Transform);
        lamp.Transform.LocalPosition = room.Area.Centre(FloorPlan.Height - 0.3f);
        lamp.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = LampColour;
            l.Intensity = 0.75f;
            l.Range = MathF.Max(room.Area.MaxX - room.Area.MinX, room.Area.MaxZ - room.Area.MinZ) * 0.8f;
        });
        Shapes.Shape(lamp.Transform, "Bulb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.18f), LampColour, glow: LampColour.Scale(0.6f));
    }

    private static void AddWall(Transform parent, WallRun run)
    {
        bool alongX = run.Z0 == run.Z1;
        var centre = new Vector3((run.X0 + run.X1) / 2f, FloorPlan.Height / 2f, (run.Z0 + run.Z1) / 2f);
        float length = alongX ? MathF.Abs(run.X1 - run.X0) : MathF.Abs(run.Z1 - run.Z0);
        float t = FloorPlan.WallThickness;
        var size = alongX ? new Vector3(length + t, FloorPlan.Height, t) : new Vector3(t, FloorPlan.Height, length + t);
        var room = RoomAt(centre);
        Shapes.Block(parent, "Wall", centre, size, room.Walls, surface: room.WallSurface);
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
