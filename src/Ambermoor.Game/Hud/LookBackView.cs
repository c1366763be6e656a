using System.Numerics;

namespace Ambermoor.Game.Hud;

/// <summary>
/// Which of the night's views a look back shows: the camera of the room where the one that ended
/// the night stands, and the office's own view of the doorways once it is at the end of its hall or
/// inside; for an empty meter the office, where the bear's eyes come. It holds a view a moment
/// before it follows, so a performer on a room's edge does not flick the picture to and fro.
/// </summary>
public struct LookBackView(NightLoss loss)
{
    /// <summary>Frames a view is held at least before the look back follows to another.</summary>
    public const int HoldFrames = 90;

    /// <summary>Up a hall from here (its z) the desk sees whoever stands there through the doorway.</summary>
    public const float DoorwaySeen = -22f;

    private int view = -1;
    private int since;

    public int Choose(ControlCam night, int frame)
    {
        int wanted = Where(At(night)) ?? (view < 0 ? CameraViews.Office : view);
        if (view < 0 || (wanted != view && frame - since >= HoldFrames))
        {
            view = wanted;
            since = frame;
        }
        return view;
    }

    /// <summary>The view that shows a place best; null where no view looks (between rooms).</summary>
    public static int? Where(Vector3? at)
    {
        if (at is not { } p) return CameraViews.Office;
        if (FloorPlan.Office.Area.Holds(p)) return CameraViews.Office;
        int camera = CameraViews.Watching(p);
        if (camera < 0) return null;
        bool hall = camera is CameraViews.WestHall or CameraViews.EastHall;
        return hall && p.Z < DoorwaySeen ? CameraViews.Office : camera;
    }

    /// <summary>Where the one that ended the night stands in the night played again; null for the empty meter.</summary>
    private readonly Vector3? At(ControlCam night)
    {
        switch (loss.Kind)
        {
            case LossKind.Performer:
                foreach (var performer in night.enemy)
                    if (performer.GetComponent<botcontroller>() is { } bot && bot.Model == loss.Model && performer.ActiveInHierarchy) return performer.Transform.Position;
                return null;
            case LossKind.Wanderer:
                return night.Object.Runtime?.Objects.FindOfType<Enemy>()?.Transform.Position;
            default:
                return null;
        }
    }
}
