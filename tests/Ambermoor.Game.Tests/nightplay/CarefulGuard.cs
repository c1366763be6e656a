using System.Numerics;

namespace Ambermoor.Game.Tests.Nightplay;

/// <summary>
/// A scripted guard who plays by the book through the HUD's buttons: looks round the cameras in
/// turn, hurries back to the office when something is in a hall end, lights the doorways to push it
/// back, shuts a door on whatever stands at it and opens it once the doorway is clear again. Where a
/// player would read the cameras and the lit doorway, it reads the performers' positions.
/// </summary>
internal sealed class CarefulGuard
{
    /// <summary>How near a doorway's centre a performer counts as standing at it.</summary>
    public float DoorReach { get; init; } = 2.2f;
    /// <summary>Frames between the start of one camera look and the next.</summary>
    public int TourPeriod { get; init; } = 360;
    /// <summary>Frames each camera look lasts before going back to the office.</summary>
    public int LookFrames { get; init; } = 60;
    /// <summary>Frames a light pulse lasts, and the pause before the next one.</summary>
    public int LightFrames { get; init; } = 20;
    public int LightRest { get; init; } = 60;
    /// <summary>Frames a door stays shut at least, so a door does not clatter open and shut.</summary>
    public int DoorHold { get; init; } = 120;
    /// <summary>Inserts a battery when the meter falls below this.</summary>
    public float BatteryBelow { get; init; } = 0.15f;

    private int camera = -1;
    private int lookEndsAt;
    private int nextLookAt;
    private int lightOffAt = -1;
    private int nextLightAt;
    private int leftShutAt, rightShutAt;

    public void Act(NightRun run)
    {
        var cc = run.Cc;
        if (run.Runtime.Time.Scale <= 0f || cc.gameMode == ControlCam.AttackState) return;
        int now = run.Frame;
        var out_ = run.Performers.Where(p => p.Object.ActiveSelf).Select(p => p.Transform.Position).ToList();
        bool atLeft = out_.Any(p => NightRun.DistanceToDoorway(p, FloorPlan.LeftDoorway) < DoorReach);
        bool atRight = out_.Any(p => NightRun.DistanceToDoorway(p, FloorPlan.RightDoorway) < DoorReach);
        bool inHallEnd = out_.Any(InHallEnd);

        if (run.Energy < BatteryBelow && cc.batteryAmount > 0) run.Click("Battery Button");

        bool inOffice = cc.activCam == cc.OfficeView;
        if (!inOffice && (atLeft || atRight || inHallEnd || now >= lookEndsAt))
        {
            run.Click("Office Button");
            return;
        }
        if (!inOffice) return;

        if (lightOffAt >= 0 && now >= lightOffAt)
        {
            run.Click("Light Button");
            lightOffAt = -1;
            nextLightAt = now + LightRest;
        }
        else if (lightOffAt < 0 && inHallEnd && now >= nextLightAt)
        {
            run.Click("Light Button");
            lightOffAt = now + LightFrames;
        }

        Door(run, "Left Door Button", atLeft, cc.closeL, ref leftShutAt, now);
        Door(run, "Right Door Button", atRight, cc.closeR, ref rightShutAt, now);

        bool quiet = !atLeft && !atRight && !inHallEnd && lightOffAt < 0 && !cc.closeL && !cc.closeR;
        if (quiet && now >= nextLookAt)
        {
            camera = (camera + 1) % cc.OfficeView;
            run.Click($"Cam {camera + 1}");
            lookEndsAt = now + LookFrames;
            nextLookAt = now + TourPeriod;
        }
    }

    private void Door(NightRun run, string button, bool threat, bool shut, ref int shutAt, int now)
    {
        if (threat && !shut)
        {
            run.Click(button);
            shutAt = now;
        }
        else if (!threat && shut && now - shutAt >= DoorHold) run.Click(button);
    }

    /// <summary>The stretch of each service hall that the office spot lights.</summary>
    private static bool InHallEnd(Vector3 p) =>
        p.Z is > -25.4f and < -21.5f && (p.X is > -5f and < -1f || p.X is > 1f and < 5f);
}
