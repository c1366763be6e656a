namespace Ambermoor.Game.Flow;

/// <summary>Names of the persistent keys the menus and the consent question read and write.</summary>
public static class SaveKeys
{
    public const string LevelMax = "levelMax";
    public const string LevelCurrent = "levelCurrent";
    public const string Sound = "sound";
    public const string Pause = "pause";
    public const string Scores = "scores";
    public const string Mode = "Mode";
    public const string GameMode = "GameMode";
    /// <summary>1 once the player consented to data processing; 0 after a decline.</summary>
    public const string GdprConfirmed = "GDPR_CONFIRMED";
    /// <summary>1 once the consent question has been answered either way.</summary>
    public const string GdprChecked = "GDPR_CHECKED";

    /// <summary>−1 locked, 0 to 3 open with that many stars.</summary>
    public static string LevelStars(int level) => "levelStars" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
