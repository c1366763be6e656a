/*
 * Works the office doors, spot lights and batteries through state that the frame update turns into
 * energy drain: shut doors through countdoor, lit spots through a recount. Battery changes are
 * also written to the store, from which the next set-up reads them.
 */
namespace Ambermoor.Game.NightWatch;

public sealed partial class ControlCam
{
    public const int MaxBatteries = 5;
    /// <summary>Energy one battery gives back.</summary>
    public const float BatteryEnergy = 0.1f;

    public void openDoorR() => ToggleDoor(doorRight, ref closeR);

    public void openDoorL() => ToggleDoor(doorLeft, ref closeL);

    /// <summary>
    /// The flag comes by reference so that it flips together with countdoor, which DoorDrain
    /// multiplies by; changing one alone would skew the drain.
    /// </summary>
    private void ToggleDoor(AnimationPlayer? door, ref bool closed)
    {
        if (closed)
        {
            door?.Play(ClipNames.OpenDoor);
            countdoor -= 1;
        }
        else
        {
            door?.Play(ClipNames.CloseDoor);
            countdoor += 1;
        }
        closed = !closed;
    }

    /// <summary>
    /// Does nothing on an open door, so StartGame can call it for both without countdoor dropping
    /// below zero.
    /// </summary>
    private void OpenDoor(AnimationPlayer? door, ref bool closed)
    {
        if (!closed) return;
        door?.Play(ClipNames.OpenDoor);
        closed = false;
        countdoor -= 1;
    }

    /// <summary>Toggles the spot of the first shown view.</summary>
    public void light()
    {
        k = FirstShownView();
        var s = SpotAt(k);
        s?.SetActive(!s.ActiveSelf);
    }

    public void InsertBattary()
    {
        if (batteryAmount <= 0) return;
        sndBattary?.Play();
        rEnergy?.SetActive(true);
        batteryAmount -= 1;
        if (energy is not null) energy.FillAmount += BatteryEnergy;
        Store.SetInt(SaveKeys.Battery, batteryAmount);
    }

    public void GetBattary()
    {
        // With 4 in stock a fifth is taken; at 5 nothing is saved or raised.
        if (batteryAmount > MaxBatteries - 1) return;
        batteryAmount += 1;
        Store.SetInt(SaveKeys.Battery, batteryAmount);
        BatteryGained?.Invoke(batteryAmount);
    }

    /// <summary>
    /// Gives null for the -1 that FirstShownView returns without views, and for views beyond the
    /// spot list.
    /// </summary>
    private SceneObject? SpotAt(int index) => index >= 0 && index < spot.Count ? spot[index] : null;
}
