namespace Ambermoor.Game.Shared;

/// <summary>The loading screen's and the menu's buttons by name, as the builders make them and tests and scripts press them.</summary>
public static class MenuButtons
{
    public const string Skip = "SkipButton";
    public const string StartNormal = "StartNormal";
    public const string StartHardcore = "StartHardcore";
    public const string LevelSelect = "LevelSelect";
    public const string RateGame = "RateGame";
    public const string Quit = "Quit";
    /// <summary>The level select's way back.</summary>
    public const string Back = "BackButton";
    public const string Sound = "SoundButton";
    public const string Store = "RateButton";
    public const string Contact = "ContactLink";
    public const string Website = "WebsiteLink";
    public const string Privacy = "BtnPrivacyPolicy";
    public const string Settings = "SettingsButton";
    public const string SettingsBack = "SettingsBack";
    public const string Comfort = "SettingsComfort";
    public const string ComfortBack = "ComfortBack";
    public const string Controls = "SettingsControls";
    /// <summary>Settings' way to write a bug report into the data folder.</summary>
    public const string BugReport = "SettingsBugReport";
    public const string ControlsBack = "ControlsBack";
    public const string SoundSettings = "SettingsSound";
    public const string SoundBack = "SoundBack";
    public const string ResetBindings = "ResetBindings";
    public const string NotNow = "NotNow";
    public const string Language = "BtnLang";
}
