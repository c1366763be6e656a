namespace Ambermoor.Game.Autoplay;

// Guards that lean on one trick all night. The balance report plays them to show that no trick
// alone gets a player through the later nights; each puts in a battery when the meter runs low.

/// <summary>Shuts both doors at once and never opens them.</summary>
public sealed class DoorsGuard : GuardPolicy
{
    public override void Decide(GuardDesk desk)
    {
        desk.InsertBatteryBelow(GuardDesk.LowPower);
        if (!desk.LeftShut) desk.Press(NightButtons.LeftDoor);
        if (!desk.RightShut) desk.Press(NightButtons.RightDoor);
    }
}

/// <summary>Stays at the desk and works the light switch all night, on and off at every turn.</summary>
public sealed class LightSpamGuard : GuardPolicy
{
    public override void Decide(GuardDesk desk)
    {
        desk.InsertBatteryBelow(GuardDesk.LowPower);
        desk.Press(NightButtons.Light);
    }
}

/// <summary>Flips through the seven cameras and the desk, a switch at every turn, and does nothing else.</summary>
public sealed class FlickerGuard : GuardPolicy
{
    public override void Decide(GuardDesk desk)
    {
        desk.InsertBatteryBelow(GuardDesk.LowPower);
        int next = (desk.View + 1) % (desk.OfficeView + 1);
        if (next == desk.OfficeView) desk.BackToOffice();
        else desk.Watch(next);
    }
}
