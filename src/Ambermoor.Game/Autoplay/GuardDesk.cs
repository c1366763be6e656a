using System.Numerics;

namespace Ambermoor.Game.Autoplay;

/// <summary>
/// The guard's side of the screen: what the HUD shows (power, batteries, clock, own doors and
/// light, which view is up), what the picture shows, and the buttons to press. Presses go through
/// the interface by button name, so a button that is hidden or disabled cannot be pressed.
/// </summary>
public sealed class GuardDesk
{
    /// <summary>The meter's level below which the guards put in a battery.</summary>
    public const float LowPower = 0.15f;

    private readonly Runtime runtime;
    private readonly GuardEyes eyes = new();
    private readonly Reaction reaction;

    /// <param name="reactionTime">Seconds a figure must show before the guard acts on it.</param>
    public GuardDesk(Runtime runtime, ControlCam cc, float reactionTime = Reaction.Seconds)
    {
        this.runtime = runtime;
        Cc = cc;
        reaction = new Reaction(reactionTime);
    }

    internal ControlCam Cc { get; }
    public int Frame => runtime.Time.FrameCount;
    public float Power => Cc.energy?.FillAmount ?? 0f;
    public int Batteries => Cc.batteryAmount;
    /// <summary>How much of the night the clock says is gone: 0 at 0:00, 1 at 8:00.</summary>
    public float NightGone => Math.Clamp(Cc.timer / (float)ControlCam.NightLength, 0f, 1f);
    public bool LeftShut => Cc.closeL;
    public bool RightShut => Cc.closeR;
    public int View => Cc.activCam;
    public int OfficeView => Cc.OfficeView;
    public bool InOffice => Cc.activCam == Cc.OfficeView;
    public bool LightOn => View >= 0 && View < Cc.spot.Count && Cc.spot[View] is { ActiveSelf: true };
    /// <summary>What the guard has taken in of the picture: figures that showed for a person's reaction time.</summary>
    public IReadOnlyList<Sighting> Seen => reaction.Noticed;
    public int Switches { get; private set; }

    /// <summary>Looks at the screen again; call once before deciding.</summary>
    public void Look()
    {
        eyes.Look(Cc);
        reaction.Take(eyes.Seen, Frame);
    }

    /// <summary>Presses a button as the pointer would; false when it is hidden or disabled. A name the scene has no object of is a mistake in the guard, not a button out of reach, and throws.</summary>
    public bool Press(string button)
    {
        var found = runtime.Ui.FindButton(button);
        if (found is null && runtime.Objects.FindByNameIncludingInactive(button) is null)
            throw new InvalidOperationException($"The guard pressed '{button}', which the scene does not have.");
        return found is not null && runtime.Ui.ClickButton(found);
    }

    /// <summary>Puts in a battery when the meter shows less than <paramref name="level"/> and one is left.</summary>
    public void InsertBatteryBelow(float level)
    {
        if (Power < level && Batteries > 0) Press(NightButtons.Battery);
    }

    public void Watch(int camera)
    {
        if (Press(NightButtons.Camera(camera))) Switches++;
    }

    public void BackToOffice()
    {
        if (Press(NightButtons.Office)) Switches++;
    }

    /// <summary>Whether something in the picture stands within <paramref name="reach"/> of a doorway.</summary>
    internal bool SeenAt(Area doorway, float reach)
    {
        var centre = new Vector2((doorway.MinX + doorway.MaxX) / 2, (doorway.MinZ + doorway.MaxZ) / 2);
        foreach (var s in reaction.NoticedList)
            if (!s.CloseUp && Vector2.Distance(new(s.Position.X, s.Position.Z), centre) < reach) return true;
        return false;
    }

    internal bool SeenInside(Area area)
    {
        foreach (var s in reaction.NoticedList)
            if (!s.CloseUp && area.Holds(s.Position)) return true;
        return false;
    }

    /// <summary>The stretch of a service hall before its doorway that the office light reaches.</summary>
    internal static Area HallEnd(Room hall) => new(hall.Area.MinX, hall.Area.MaxX, -25.4f, -21.5f);

    /// <summary>A performer staring into the lens.</summary>
    public bool SeenCloseUp
    {
        get
        {
            foreach (var s in reaction.NoticedList)
                if (s.CloseUp) return true;
            return false;
        }
    }
}
