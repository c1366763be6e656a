namespace Ambermoor.Game.Shared;

/// <summary>
/// The night's views by number: the security cameras in the order of their buttons (camera 1 is view 0),
/// then the office and the jumpscare. The scene hangs its cameras by these numbers and the guards watch by them.
/// </summary>
public static class CameraViews
{
    public const int Theatre = 0;
    public const int Dining = 1;
    public const int Kitchen = 2;
    public const int Workshop = 3;
    public const int WestHall = 4;
    public const int EastHall = 5;
    public const int Boiler = 6;

    /// <summary>How many security cameras there are; the office view comes right after them.</summary>
    public const int Cameras = 7;
    public const int Office = Cameras;
    public const int Jumpscare = Cameras + 1;
    public const int Count = Cameras + 2;

    private static readonly Room[] Rooms =
        [FloorPlan.Theatre, FloorPlan.Dining, FloorPlan.Kitchen, FloorPlan.Workshop, FloorPlan.WestHall, FloorPlan.EastHall, FloorPlan.Boiler];

    /// <summary>The room security camera <paramref name="view"/> watches (its spot lights it, its volume holds what is in it).</summary>
    internal static Room RoomOf(int view) => Rooms[view];

    /// <summary>The security camera whose room holds <paramref name="at"/>, or -1.</summary>
    internal static int Watching(System.Numerics.Vector3 at) => Array.FindIndex(Rooms, r => r.Area.Holds(at));
}
