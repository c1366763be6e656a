using System.Numerics;

namespace Ambermoor.Game.Shared;

/// <summary>A rectangle of floor on the X/Z plane.</summary>
internal readonly record struct Area(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public Vector3 Centre(float y) => new((MinX + MaxX) / 2f, y, (MinZ + MaxZ) / 2f);
    public Vector3 Size(float height) => new(MaxX - MinX, height, MaxZ - MinZ);
    public Area Inset(float d) => new(MinX + d, MaxX - d, MinZ + d, MaxZ - d);
    /// <summary>Whether a point stands over this floor, edges included; its height does not count.</summary>
    public bool Holds(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;
}

/// <summary>A room of the building with the colour and the make of its floor and walls.</summary>
internal sealed record Room(string Name, Area Area, Colour Floor, Colour Walls, SurfaceKind FloorSurface, SurfaceKind WallSurface);

/// <summary>A straight wall along X (constant Z) or along Z (constant X).</summary>
internal readonly record struct WallRun(float X0, float Z0, float X1, float Z1);

/// <summary>
/// The Ambermoor Supper Theatre after closing: a puppet theatre at the north end, the dining hall
/// below it with the kitchen to the west and a repair workshop to the east, two long service halls
/// running south (the east one past the boiler room) to the night guard's office. North is +Z and
/// west is +X.
/// </summary>
internal static class FloorPlan
{
    public const float Height = 3.2f;
    public const float WallThickness = 0.2f;
    public const float DoorwayHeight = 2.5f;

    public static readonly Room Theatre = new("Puppet Theatre", new(-7, 7, 0, 9), Colour.Rgb(92, 58, 40), Colour.Rgb(110, 52, 50),
        SurfaceKind.Planks, SurfaceKind.Wallpaper);
    public static readonly Room Dining = new("Dining Hall", new(-9, 9, -12, 0), Colour.Rgb(150, 140, 122), Colour.Rgb(70, 104, 112),
        SurfaceKind.Checker, SurfaceKind.Wallpaper);
    public static readonly Room Kitchen = new("Kitchen", new(9, 15, -10, -2), Colour.Rgb(96, 100, 96), Colour.Rgb(150, 156, 142),
        SurfaceKind.Tiles, SurfaceKind.Tiles);
    public static readonly Room Workshop = new("Repair Workshop", new(-15, -9, -10, -2), Colour.Rgb(84, 82, 76), Colour.Rgb(84, 104, 118),
        SurfaceKind.Concrete, SurfaceKind.Brick);
    public static readonly Room WestHall = new("West Hall", new(1, 5, -25, -12), Colour.Rgb(110, 84, 60), Colour.Rgb(96, 104, 84),
        SurfaceKind.Planks, SurfaceKind.Wallpaper);
    public static readonly Room EastHall = new("East Hall", new(-5, -1, -25, -12), Colour.Rgb(96, 90, 82), Colour.Rgb(128, 100, 62),
        SurfaceKind.Concrete, SurfaceKind.Wallpaper);
    public static readonly Room Boiler = new("Boiler Room", new(-11, -5, -22, -15), Colour.Rgb(70, 66, 62), Colour.Rgb(70, 42, 36),
        SurfaceKind.Concrete, SurfaceKind.Brick);
    public static readonly Room Office = new("Office", new(-5, 5, -31, -25), Colour.Rgb(90, 70, 50), Colour.Rgb(124, 110, 84),
        SurfaceKind.Planks, SurfaceKind.Concrete);

    public static readonly Room[] Rooms = { Theatre, Dining, Kitchen, Workshop, WestHall, EastHall, Boiler, Office };

    /// <summary>
    /// Doorways of the office's north wall. Facing north from the desk, +X is on the guard's left:
    /// the left door opens on the west hall, the right door on the east hall.
    /// </summary>
    public static readonly Area LeftDoorway = new(1.8f, 3.2f, -25.4f, -24.6f);
    public static readonly Area RightDoorway = new(-3.2f, -1.8f, -25.4f, -24.6f);

    /// <summary>Gaps between rooms where one can walk through (office doorways included).</summary>
    public static readonly Area[] Openings =
    {
        new(-2, 2, -0.6f, 0.6f),        // theatre - dining
        new(8.4f, 9.6f, -7, -5),        // dining - kitchen
        new(-9.6f, -8.4f, -7, -5),      // dining - workshop
        new(-5, -1, -12.6f, -11.4f),    // dining - east hall
        new(1, 5, -12.6f, -11.4f),      // dining - west hall
        new(-5.6f, -4.4f, -19, -17),    // east hall - boiler room
        LeftDoorway,
        RightDoorway,
    };

    public static readonly WallRun[] Walls =
    {
        // theatre
        new(-7, 9, 7, 9), new(-7, 0, -7, 9), new(7, 0, 7, 9), new(-7, 0, -2, 0), new(2, 0, 7, 0),
        // dining hall
        new(-9, 0, -7, 0), new(7, 0, 9, 0),
        new(-9, -12, -9, -7), new(-9, -5, -9, 0), new(9, -12, 9, -7), new(9, -5, 9, 0),
        new(-9, -12, -5, -12), new(-1, -12, 1, -12), new(5, -12, 9, -12),
        // kitchen and workshop
        new(9, -2, 15, -2), new(9, -10, 15, -10), new(15, -10, 15, -2),
        new(-15, -2, -9, -2), new(-15, -10, -9, -10), new(-15, -10, -15, -2),
        // service halls
        new(-5, -25, -5, -19), new(-5, -17, -5, -12), new(-1, -25, -1, -12),
        new(1, -25, 1, -12), new(5, -25, 5, -12),
        // boiler room
        new(-11, -15, -5, -15), new(-11, -22, -5, -22), new(-11, -22, -11, -15),
        // office
        new(-5, -25, -3.2f, -25), new(-1.8f, -25, 1.8f, -25), new(3.2f, -25, 5, -25),
        new(-5, -31, -5, -25), new(5, -31, 5, -25), new(-5, -31, 5, -31),
    };

    /// <summary>Lintels above the office doorways, so the doors have something to slide into.</summary>
    public static readonly Area[] Lintels = { LeftDoorway, RightDoorway };
}
