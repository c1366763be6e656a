using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>One security camera: the key of its caption, where it hangs, what it looks at, the room its spot and volumes cover, and its dot on the HUD map.</summary>
internal sealed record CameraSpot(string Label, Room Room, Vector3 Position, Vector3 LookAt);

internal static class CameraLayout
{
    /// <summary>The security cameras in view order; the office and jumpscare views follow them.</summary>
    public static readonly CameraSpot[] Cameras =
    {
        new("cam.theatre", FloorPlan.Theatre, new(-6.5f, 2.7f, 0.5f), new(-1.4f, 1.3f, 3.9f)),
        new("cam.dining", FloorPlan.Dining, new(8.5f, 2.8f, -11.5f), new(-2f, 0.6f, -3.5f)),
        new("cam.kitchen", FloorPlan.Kitchen, new(14.5f, 2.8f, -2.5f), new(10.5f, 0.6f, -8f)),
        new("cam.workshop", FloorPlan.Workshop, new(-14.5f, 2.8f, -9.5f), new(-10.5f, 0.6f, -4f)),
        new("cam.west_hall", FloorPlan.WestHall, new(1.4f, 2.8f, -12.6f), new(3.2f, 0.8f, -24f)),
        new("cam.east_hall", FloorPlan.EastHall, new(-1.4f, 2.8f, -12.6f), new(-3.2f, 0.8f, -24f)),
        new("cam.boiler", FloorPlan.Boiler, new(-5.5f, 2.8f, -21.5f), new(-9.5f, 0.6f, -16.5f)),
    };

    /// <summary>The guard's seat, looking at both doorways.</summary>
    public static readonly Vector3 OfficeEye = new(0, 1.4f, -30.4f);
    public static readonly Vector3 OfficeLookAt = new(0, 1.2f, -25f);

    /// <summary>The jumpscare view hangs in the dark outside the building.</summary>
    public static readonly Vector3 JumpscareEye = new(0, 1.5f, -46f);

    public static int OfficeIndex => Cameras.Length;
    public static int JumpscareIndex => Cameras.Length + 1;
    public static int ViewCount => Cameras.Length + 2;
}
