namespace Ambermoor.Game.Autoplay;

/// <summary>
/// Plays by the book: shuts a door on what stands at it and opens it again once that hall's
/// camera shows the hall clear (lighting the hall when it does not), flashes the light at anything
/// in a hall end, puts in a battery when the meter runs low, and otherwise looks down the two halls
/// in turn while the meter can bear it. The far rooms' cameras are left alone: nothing seen there can
/// be acted on, and a knight watched there sets out for the office. Switches at most twice a second.
/// </summary>
public sealed class CarefulGuard : GuardPolicy
{
    /// <summary>How near a doorway's centre something counts as standing at it.</summary>
    public float DoorReach { get; init; } = 2.2f;
    /// <summary>Frames from the start of one look down a hall to the next; the looks take the two halls in turn.</summary>
    public int TourPeriod { get; init; } = 360;
    /// <summary>Frames a camera look lasts.</summary>
    public int LookFrames { get; init; } = 120;
    public int LightFrames { get; init; } = 20;
    public int LightRest { get; init; } = 60;
    /// <summary>Frames a door stays shut before the guard checks the hall behind it.</summary>
    public int DoorHold { get; init; } = 180;
    public float BatteryBelow { get; init; } = GuardDesk.LowPower;
    /// <summary>
    /// The share of the meter kept back for the doors at 8:00. The guard looks down the halls only
    /// while the meter is above a line falling from full at 0:00 to this at 8:00; below it, only
    /// the doors' checks are looked at.
    /// </summary>
    public float Reserve { get; init; } = 0.25f;

    /// <summary>Frames between two switches: at most two a second.</summary>
    private const int SwitchGap = 30;

    private int lastHall = CameraViews.EastHall;
    private int lookEndsAt, nextLookAt, lastSwitchAt = -SwitchGap;
    private int lightOffAt = -1, nextLightAt;
    private int leftShutAt, rightShutAt;
    // The door whose hall is being checked, if the current look is such a check.
    private Side checking = Side.None;
    private bool flashedHall;
    private Side opening = Side.None;

    private enum Side { None, Left, Right }

    public override void Decide(GuardDesk desk)
    {
        int now = desk.Frame;
        desk.InsertBatteryBelow(BatteryBelow);
        // A light the guard did not put on (a figure showing up on a camera lights its room) only costs power.
        if (lightOffAt < 0 && desk.LightOn) desk.Press(NightButtons.Light);
        if (desk.InOffice) InOffice(desk, now);
        else OnCamera(desk, now);
    }

    private void InOffice(GuardDesk desk, int now)
    {
        if (opening == Side.Left && desk.LeftShut) desk.Press(NightButtons.LeftDoor);
        if (opening == Side.Right && desk.RightShut) desk.Press(NightButtons.RightDoor);
        opening = Side.None;

        bool atLeft = desk.SeenAt(FloorPlan.LeftDoorway, DoorReach);
        bool atRight = desk.SeenAt(FloorPlan.RightDoorway, DoorReach);
        bool inHallEnd = desk.SeenInside(GuardDesk.HallEnd(FloorPlan.WestHall)) || desk.SeenInside(GuardDesk.HallEnd(FloorPlan.EastHall));

        if (lightOffAt >= 0 && now >= lightOffAt)
        {
            desk.Press(NightButtons.Light);
            lightOffAt = -1;
            nextLightAt = now + LightRest;
        }
        else if (lightOffAt < 0 && inHallEnd && !atLeft && !atRight && now >= nextLightAt && !desk.LightOn)
        {
            desk.Press(NightButtons.Light);
            lightOffAt = now + LightFrames;
        }

        if (atLeft && !desk.LeftShut) { desk.Press(NightButtons.LeftDoor); leftShutAt = now; }
        if (atRight && !desk.RightShut) { desk.Press(NightButtons.RightDoor); rightShutAt = now; }
        if (atLeft || atRight || inHallEnd || lightOffAt >= 0 || !CanSwitch(now)) return;

        // A shut door is opened only on what its hall's camera shows.
        if (desk.LeftShut && now - leftShutAt >= DoorHold) { Look(desk, CameraViews.WestHall, now, Side.Left); return; }
        if (desk.RightShut && now - rightShutAt >= DoorHold) { Look(desk, CameraViews.EastHall, now, Side.Right); return; }
        if (now < nextLookAt || desk.Power < Reserve + (1f - Reserve) * (1f - desk.NightGone)) return;
        lastHall = lastHall == CameraViews.WestHall ? CameraViews.EastHall : CameraViews.WestHall;
        Look(desk, lastHall, now, Side.None);
        nextLookAt = now + TourPeriod;
    }

    private void OnCamera(GuardDesk desk, int now)
    {
        if (lightOffAt >= 0)
        {
            if (now < lightOffAt) return;
            desk.Press(NightButtons.Light);
            lightOffAt = -1;
        }
        if (checking == Side.None)
        {
            // A performer on its way down a hall is sent back before it reaches the door.
            if (!flashedHall && IsHallCamera(desk.View) && desk.Seen.Any(s => !s.CloseUp) && !desk.LightOn)
            {
                desk.Press(NightButtons.Light);
                lightOffAt = now + LightFrames;
                flashedHall = true;
                return;
            }
            if (now >= lookEndsAt && CanSwitch(now)) Back(desk, now);
            return;
        }

        bool clear = !Lurks(desk, checking == Side.Left ? FloorPlan.WestHall : FloorPlan.EastHall);
        // Something lurks by the shut door: light the hall to send it back, then look again later.
        if (!clear && !flashedHall && !desk.LightOn)
        {
            desk.Press(NightButtons.Light);
            lightOffAt = now + LightFrames;
            flashedHall = true;
            return;
        }
        if (!CanSwitch(now)) return;
        var side = checking;
        checking = Side.None;
        Back(desk, now);
        // The door buttons come back with the office view, so the door opens at the next decision.
        if (clear) opening = side;
        else if (side == Side.Left) leftShutAt = now;
        else rightShutAt = now;
    }

    private void Look(GuardDesk desk, int camera, int now, Side check)
    {
        desk.Watch(camera);
        checking = check;
        flashedHall = false;
        lookEndsAt = now + LookFrames;
        lastSwitchAt = now;
    }

    private void Back(GuardDesk desk, int now)
    {
        desk.BackToOffice();
        lastSwitchAt = now;
    }

    private static bool IsHallCamera(int view) => view is CameraViews.WestHall or CameraViews.EastHall;

    private bool CanSwitch(int now) => now - lastSwitchAt >= SwitchGap;

    /// <summary>
    /// Whether the hall behind a shut door is unsafe to open on: a performer in its near half, or
    /// the wanderer in its end. The light does not send the wanderer back, and further up the hall it
    /// shows through the doorway from the desk, so only a wanderer right by the door keeps it shut.
    /// </summary>
    private static bool Lurks(GuardDesk desk, Room hall)
    {
        if (desk.SeenCloseUp) return true;
        var near = NearHalf(hall);
        var end = GuardDesk.HallEnd(hall);
        var seen = desk.Seen;
        for (int i = 0; i < seen.Count; i++)
        {
            var s = seen[i];
            var area = s.Figure.GetComponent<Enemy>() is null ? near : end;
            if (area.Holds(s.Position)) return true;
        }
        return false;
    }

    /// <summary>The half of a service hall nearer the office: what is further off can't reach the door before the next check.</summary>
    private static Area NearHalf(Room hall) => new(hall.Area.MinX, hall.Area.MaxX, hall.Area.MinZ, (hall.Area.MinZ + hall.Area.MaxZ) / 2);
}
