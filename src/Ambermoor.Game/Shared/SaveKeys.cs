using System.Globalization;

namespace Ambermoor.Game.Shared;

/// <summary>
/// Every key of the persistent store, spelled once. Saved games depend on these spellings:
/// never rename one. A new key goes here, next to the others of its subsystem.
/// </summary>
public static class SaveKeys
{
    // Menu and level select.
    public const string LevelMax = "levelMax";
    public const string LevelCurrent = "levelCurrent";
    public const string Sound = "sound";
    public const string Pause = "pause";
    public const string Scores = "scores";

    /// <summary>The interface language the player chose, as a <see cref="Lang.Languages"/> value; our own key.</summary>
    public const string Language = "language";

    /// <summary>−1 locked, 0 to 3 open with that many stars.</summary>
    public static string LevelStars(int level) => LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture);
    public const string LevelStarsPrefix = "levelStars";

    // The player's settings and what the first night taught; our own keys.
    /// <summary>Master volume in percent, 0 to 100.</summary>
    public const string SettingsVolume = "settingsVolume";
    /// <summary>Music, ambience and effects volumes in percent of the master, 0 to 100.</summary>
    public const string SettingsMusicVolume = "settingsMusicVolume";
    public const string SettingsAmbienceVolume = "settingsAmbienceVolume";
    public const string SettingsEffectsVolume = "settingsEffectsVolume";
    /// <summary>1: the window opens fullscreen.</summary>
    public const string SettingsFullscreen = "settingsFullscreen";
    /// <summary>1: the frame rate is drawn in the window.</summary>
    public const string SettingsShowFps = "settingsShowFps";
    /// <summary>The 3D view's resolution in percent of the window's (100, 75, 50), or 0: chosen from the frame time.</summary>
    public const string SettingsRenderScale = "settingsRenderScale";
    /// <summary>1 once the first night's list of controls has been worked through.</summary>
    public const string ControlsLearned = "controlsLearned";
    /// <summary>1: the night's sounds are captioned every night, 0: never; absent: on the first night only.</summary>
    public const string SettingsCaptions = "settingsCaptions";
    /// <summary>1: the jumpscare's flash is soft.</summary>
    public const string ComfortSoftFlash = "comfortSoftFlash";
    /// <summary>1: the jumpscare does not shake.</summary>
    public const string ComfortNoShake = "comfortNoShake";
    /// <summary>1: lamps flicker gently and the dying lamp does not strobe.</summary>
    public const string ComfortGentleFlicker = "comfortGentleFlicker";
    /// <summary>The 3D picture's brightness in percent, 50 to 150 (the gamma it is shown with, times 100).</summary>
    public const string ComfortBrightness = "comfortBrightness";
    /// <summary>How large the interface is drawn, in percent of what the window alone gives, 100 to 150.</summary>
    public const string ComfortInterfaceSize = "comfortInterfaceSize";
    /// <summary>1 once the warning of flashing lights has been shown, on the first start.</summary>
    public const string FlashWarningShown = "flashWarningShown";
    /// <summary>The key (by its number) or pad button the player gave a night action; absent: the default.</summary>
    public static string BoundKey(string action) => "bindKey" + action;
    public static string BoundPad(string action) => "bindPad" + action;

    // The window as the player left it, in screen pixels; our own keys.
    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    // Game state manager's record of the level being played.
    public const string PlayedLevel = "LevelCurrent";
    public const string LevelEnded = "LevelEnded";
    public const string Score = "Score";
    public const string MenuPage = "param_level";

    /// <summary>Best stars of a played level.</summary>
    public static string BestStars(int level) => BestStarsPrefix + level.ToString(CultureInfo.InvariantCulture);
    public const string BestStarsPrefix = "lvl";

    // Nights.
    public const string Mode = "Mode";
    public const string GameMode = "GameMode";
    public const string Battery = "battary";

    // Consent.
    public const string GdprConfirmed = "GDPR_CONFIRMED";
    public const string GdprChecked = "GDPR_CHECKED";

    // Ad rewards.
    public const string Money = "Money";
    public const string Gold = "Gold";
}
