using System.Globalization;

namespace Ambermoor.Game.Shared;

/// <summary>The night's buttons by name: the HUD builds them, and the guards, scripts and tests press them.</summary>
public static class NightButtons
{
    public const string Start = "Start Button";
    public const string Light = "Light Button";
    public const string LeftDoor = "Left Door Button";
    public const string RightDoor = "Right Door Button";
    public const string Battery = "Battery Button";
    public const string BatteryOffer = "Battery Offer Button";
    /// <summary>The map's way back from a camera to the office view.</summary>
    public const string Office = "Office Button";
    public const string Pause = "Pause Button";
    public const string Resume = "Resume Button";
    public const string RestartNight = "Restart Night Button";
    public const string PauseMenu = "Pause Menu Button";
    /// <summary>The win and lose screens' buttons.</summary>
    public const string Restart = "Restart Button";
    public const string Menu = "Menu Button";
    /// <summary>The lose screen's look back at the night's last seconds, and its way out.</summary>
    public const string SeeWhatHappened = "See What Happened Button";
    public const string SkipReplay = "Skip Replay Button";

    /// <summary>The map's button of camera view <paramref name="view"/>, numbered from 1 as its label.</summary>
    public static string Camera(int view) => CameraNames[view];

    private static readonly TextTable CameraNames = new(CameraViews.Cameras, static view => "Cam " + (view + 1).ToString(CultureInfo.InvariantCulture));
}
