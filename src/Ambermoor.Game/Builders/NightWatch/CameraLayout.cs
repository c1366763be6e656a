using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>One security camera: its view number, the key of its caption, where it hangs, what it looks at, the room its spot and volumes cover, and its dot on the HUD map.</summary>
internal sealed record CameraSpot(int View, string Label, Vector3 Position, Vector3 LookAt)
{
    public Room Room => CameraViews.RoomOf(View);
}

internal static class CameraLayout
{
    /// <summary>The security cameras in view order; the office and jumpscare views follow them.</summary>
    public static readonly CameraSpot[] Cameras = InViewOrder(
    [
        new(CameraViews.Theatre, "cam.theatre", new(-6.5f, 2.7f, 0.5f), new(-1.4f, 1.3f, 3.9f)),
        new(CameraViews.Dining, "cam.dining", new(8.5f, 2.8f, -11.5f), new(-2f, 0.6f, -3.5f)),
        new(CameraViews.Kitchen, "cam.kitchen", new(14.5f, 2.8f, -2.5f), new(10.5f, 0.6f, -8f)),
        // High in the corner by the door, across to the bench and its pegboard: not the kitchen's framing mirrored.
        new(CameraViews.Workshop, "cam.workshop", new(-9.6f, 2.9f, -9.6f), new(-13.6f, 0.8f, -2.8f)),
        new(CameraViews.WestHall, "cam.west_hall", new(1.4f, 2.8f, -12.6f), new(3.2f, 0.8f, -24f)),
        new(CameraViews.EastHall, "cam.east_hall", new(-1.4f, 2.8f, -12.6f), new(-3.2f, 0.8f, -24f)),
        new(CameraViews.Boiler, "cam.boiler", new(-5.5f, 2.8f, -21.5f), new(-9.5f, 0.6f, -16.5f)),
    ]);

    /// <summary>The guard's seat, looking at both doorways.</summary>
    public static readonly Vector3 OfficeEye = new(0, 1.4f, -30.4f);
    public static readonly Vector3 OfficeLookAt = new(0, 1.2f, -25f);

    /// <summary>The jumpscare view hangs in the dark outside the building.</summary>
    public static readonly Vector3 JumpscareEye = new(0, 1.5f, -46f);

    public static int OfficeIndex => CameraViews.Office;
    public static int JumpscareIndex => CameraViews.Jumpscare;
    public static int ViewCount => CameraViews.Count;

    /// <summary>The spots placed by their view numbers, so the scene's order is the one the guards and the map keys count by.</summary>
    private static CameraSpot[] InViewOrder(CameraSpot[] spots)
    {
        var ordered = new CameraSpot?[CameraViews.Cameras];
        foreach (var spot in spots)
        {
            if (ordered[spot.View] is not null) throw new InvalidOperationException($"Two cameras hang as view {spot.View}.");
            ordered[spot.View] = spot;
        }
        return Array.ConvertAll(ordered, s => s ?? throw new InvalidOperationException("A camera view has no camera."));
    }
}
