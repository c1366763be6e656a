namespace Ambermoor.Game.Flow;

/// <summary>Names of the persistent keys the menus read and write.</summary>
public static class SaveKeys
{
    public const string LevelMax = "levelMax";
    public const string LevelCurrent = "levelCurrent";
    public const string Sound = "sound";
    public const string Pause = "pause";
    public const string Scores = "scores";
    public const string Mode = "Mode";
    public const string GameMode = "GameMode";

    /// <summary>The interface language the player chose, as a <see cref="Lang.Languages"/> value; our own key.</summary>
    public const string Language = "language";

    /// <summary>−1 locked, 0 to 3 open with that many stars.</summary>
    public static string LevelStars(int level) => "levelStars" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
