namespace Ambermoor.Game.Autoplay;

/// <summary>
/// Plays like someone on a first night: sits at the desk a few seconds, then tours the seven
/// cameras in order, a switch every second and a half, and comes back; shuts a door on whatever
/// it sees standing at it and opens it again once that hall looked clear on the tour; flashes the
/// light at what it sees in a hall end; puts in a battery when the meter runs low. It has no power
/// plan: the tour goes on whatever it costs. Slower to react than the careful guard.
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
    public int DeskFrames { get; init; } = 240;
    /// <summary>How near a doorway's centre something counts as standing at it.</summary>
    public float DoorReach { get; init; } = 2.2f;
    /// <summary>Frames a door stays shut at the least.</summary>
    public int DoorHold { get; init; } = 180;
    public int LightFrames { get; init; } = 20;
    public int LightRest { get; init; } = 60;

    private readonly Door left = new(FloorPlan.LeftDoorway, FloorPlan.WestHall, CameraViews.WestHall, NightButtons.LeftDoor);
    private readonly Door right = new(FloorPlan.RightDoorway, FloorPlan.EastHall, CameraViews.EastHall, NightButtons.RightDoor);
    private int tourCamera = -1;
    private int nextSwitchAt;
    private int lightOffAt = -1, nextLightAt;
    private bool started;

    /// <summary>One office door and what the guard last saw of its hall since shutting it.</summary>
    private sealed class Door(Area doorway, Room hall, int camera, string button)
    {
        public Area Doorway { get; } = doorway;
        public Room Hall { get; } = hall;
        public int Camera { get; } = camera;
        public string Button { get; } = button;
        public int ShutAt { get; set; }
        /// <summary>Null until the hall was looked at since the door was shut.</summary>
        public bool? HallClear { get; set; }
    }

    public override void Decide(GuardDesk desk)
    {
        int now = desk.Frame;
        if (!started)
        {
            started = true;
            nextSwitchAt = now + DeskFrames;
        }
        desk.InsertBatteryBelow(GuardDesk.LowPower);
        if (desk.InOffice) AtDesk(desk, now);
        else OnTour(desk, now);
    }

    private void AtDesk(GuardDesk desk, int now)
    {
        if (lightOffAt >= 0 && now >= lightOffAt)
        {
            desk.Press(NightButtons.Light);
            lightOffAt = -1;
            nextLightAt = now + LightRest;
        }
        bool atDoor = WatchDoor(desk, left, desk.LeftShut, now) | WatchDoor(desk, right, desk.RightShut, now);
        bool inHallEnd = desk.SeenInside(GuardDesk.HallEnd(FloorPlan.WestHall)) || desk.SeenInside(GuardDesk.HallEnd(FloorPlan.EastHall));
        if (!atDoor && inHallEnd && lightOffAt < 0 && now >= nextLightAt && !desk.LightOn)
        {
            desk.Press(NightButtons.Light);
            lightOffAt = now + LightFrames;
        }
        if (Tours && lightOffAt < 0 && now >= nextSwitchAt)
        {
            tourCamera = 0;
            desk.Watch(tourCamera);
            nextSwitchAt = now + StepFrames;
        }
    }

    /// <summary>Shuts the door on what stands at it, opens it once it has been shut a while and its hall looked clear; true while something stands there.</summary>
    private bool WatchDoor(GuardDesk desk, Door door, bool shut, int now)
    {
        bool seen = desk.SeenAt(door.Doorway, DoorReach);
        if (seen && !shut)
        {
            desk.Press(door.Button);
            door.ShutAt = now;
            door.HallClear = null;
        }
        else if (shut && now - door.ShutAt >= DoorHold && (!Tours || door.HallClear == true))
            desk.Press(door.Button);
        return seen;
    }

    private void OnTour(GuardDesk desk, int now)
    {
        var door = desk.View == left.Camera ? left : desk.View == right.Camera ? right : null;
        if (door is not null) door.HallClear = !desk.SeenCloseUp && !desk.SeenInside(GuardDesk.HallEnd(door.Hall));
        if (now < nextSwitchAt) return;
        if (++tourCamera < desk.OfficeView)
        {
            desk.Watch(tourCamera);
            nextSwitchAt = now + StepFrames;
            return;
        }
        tourCamera = -1;
        desk.BackToOffice();
        nextSwitchAt = now + DeskFrames;
    }
}
