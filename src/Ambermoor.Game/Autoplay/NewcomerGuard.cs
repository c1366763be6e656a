namespace Ambermoor.Game.Autoplay;

/// <summary>
/// Plays like someone on a first night: sits at the desk a few seconds, then tours the seven
/// cameras in order, a switch every second and a half, and comes back; shuts a door on whatever
/// it sees standing at it and opens it again once that hall looked clear on the tour; flashes the
/// light at what it sees in a hall end from the desk, and at what comes down a hall on its camera,
/// then breaks off the tour and goes back to the doors; puts in a battery when
/// the meter runs low. It has no power plan: the tour goes on whatever it costs. Slower to react
/// than the careful guard.
/// Without <see cref="Tours"/> it never opens a camera, and opens a shut door after a while on trust.
/// </summary>
public sealed class NewcomerGuard : GuardPolicy
{
    /// <summary>Someone who does not yet know what to look for takes longer to tell a figure from the scenery.</summary>
    public const float NewcomerReaction = 0.7f;

    public NewcomerGuard() => ReactionTime = NewcomerReaction;

    public bool Tours { get; init; } = true;
    /// <summary>Frames on each camera of the tour: a switch every 1.5 s, a person's pace.</summary>
    public int StepFrames { get; init; } = 90;
    /// <summary>Frames at the desk between two tours.</summary>
    public int DeskFrames { get; init; } = 600;
    /// <summary>How near a doorway's centre something counts as standing at it.</summary>
    public float DoorReach { get; init; } = 2.2f;
    /// <summary>Frames a door stays shut at the least.</summary>
    public int DoorHold { get; init; } = 120;
    public int LightFrames { get; init; } = 20;
    public int LightRest { get; init; } = 60;

    private readonly Door left = new(FloorPlan.LeftDoorway, FloorPlan.WestHall, CameraViews.WestHall, NightButtons.LeftDoor);
    private readonly Door right = new(FloorPlan.RightDoorway, FloorPlan.EastHall, CameraViews.EastHall, NightButtons.RightDoor);
    // The camera of the tour on screen, or -1 at the desk; a look at one shut door's hall is no tour.
    private int tourCamera = -1;
    private bool checkingOnly, breakingOff, started;
    private int nextTourAt, leaveViewAt;
    private int lightOffAt = -1, nextLightAt;

    /// <summary>One office door and what the guard last saw of its hall since shutting it.</summary>
    private sealed class Door(Area doorway, Room hall, int camera, string button)
    {
        public Area Doorway { get; } = doorway;
        public Room Hall { get; } = hall;
        public int Camera { get; } = camera;
        public string Button { get; } = button;
        public int ShutAt { get; set; }
        /// <summary>Whether nothing stood at the doorway on the hall's camera; null until the hall was looked at since the door was shut.</summary>
        public bool? HallClear { get; set; }
    }

    public override void Decide(GuardDesk desk)
    {
        int now = desk.Frame;
        if (!started)
        {
            started = true;
            nextTourAt = now + DeskFrames;
        }
        desk.InsertBatteryBelow(GuardDesk.LowPower);
        LightOff(desk, now);
        if (desk.InOffice) AtDesk(desk, now);
        else OnCamera(desk, now);
    }

    private void AtDesk(GuardDesk desk, int now)
    {
        WatchDoor(desk, left, desk.LeftShut, now);
        WatchDoor(desk, right, desk.RightShut, now);
        if (desk.SeenInside(GuardDesk.HallEnd(FloorPlan.WestHall)) || desk.SeenInside(GuardDesk.HallEnd(FloorPlan.EastHall))) Flash(desk, now);
        if (!Tours || lightOffAt >= 0) return;
        // A door shut a while: a look at its hall to see whether what stood there has gone.
        var check = Due(left, desk.LeftShut, now) ? left : Due(right, desk.RightShut, now) ? right : null;
        if (check is not null) Look(desk, check.Camera, now, checkOnly: true);
        else if (now >= nextTourAt) Look(desk, 0, now, checkOnly: false);
    }

    private bool Due(Door door, bool shut, int now) => shut && door.HallClear is null && now - door.ShutAt >= DoorHold;

    private void Look(GuardDesk desk, int camera, int now, bool checkOnly)
    {
        tourCamera = camera;
        checkingOnly = checkOnly;
        desk.Watch(camera);
        leaveViewAt = now + StepFrames;
    }

    /// <summary>Shuts the door on what stands at it, and opens it once it has been shut a while and its hall looked clear.</summary>
    private void WatchDoor(GuardDesk desk, Door door, bool shut, int now)
    {
        if (desk.SeenAt(door.Doorway, DoorReach) && !shut)
        {
            desk.Press(door.Button);
            door.ShutAt = now;
            door.HallClear = null;
            Flash(desk, now);
            return;
        }
        if (!shut || now - door.ShutAt < DoorHold) return;
        if (!Tours || door.HallClear == true) desk.Press(door.Button);
        else if (door.HallClear == false)
        {
            // Still there: looked at again in a while.
            door.ShutAt = now;
            door.HallClear = null;
        }
    }

    /// <summary>A short flash of the light on what the view shows, when the last one is over and rested.</summary>
    private void Flash(GuardDesk desk, int now)
    {
        if (lightOffAt >= 0 || now < nextLightAt || desk.LightOn) return;
        desk.Press(NightButtons.Light);
        lightOffAt = now + LightFrames;
    }

    private void LightOff(GuardDesk desk, int now)
    {
        if (lightOffAt < 0 || now < lightOffAt) return;
        desk.Press(NightButtons.Light);
        lightOffAt = -1;
        nextLightAt = now + LightRest;
    }

    private void OnCamera(GuardDesk desk, int now)
    {
        var door = desk.View == left.Camera ? left : desk.View == right.Camera ? right : null;
        if (door is not null)
        {
            door.HallClear = !desk.SeenCloseUp && !desk.SeenAt(door.Doorway, DoorReach);
            // Something coming down the hall: a flash of its light, and back to the doors.
            if (desk.SeenInside(door.Hall.Area) && !breakingOff)
            {
                Flash(desk, now);
                breakingOff = true;
            }
        }
        if (lightOffAt >= 0 || (now < leaveViewAt && !breakingOff)) return;
        if (!checkingOnly && !breakingOff && tourCamera + 1 < desk.OfficeView)
        {
            Look(desk, tourCamera + 1, now, checkOnly: false);
            return;
        }
        if (!checkingOnly) nextTourAt = now + DeskFrames;
        breakingOff = false;
        tourCamera = -1;
        desk.BackToOffice();
    }
}
