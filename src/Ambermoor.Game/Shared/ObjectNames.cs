using System.Globalization;

namespace Ambermoor.Game.Shared;

/// <summary>Object names that the scenes build and the rules look for or write.</summary>
public static class ObjectNames
{
    /// <summary>An animatronic's name while the watched view sees it; a collider of this name never blocks a sight line.</summary>
    public const string Camera = "Camera";
    /// <summary>An animatronic's name while nothing sees it.</summary>
    public const string Enemy = "enemy";

    /// <summary>The walking attacker's volume at the office: reaching it starts the attack.</summary>
    public const string GameOver = "gameover";
    /// <summary>A strip the walking attacker turns round in.</summary>
    public const string Room = "room";

    /// <summary>The room watched by camera view <paramref name="view"/> (1 to 5).</summary>
    public static string WatchedRoom(int view) => WatchedRooms[view];

    private static readonly TextTable WatchedRooms = new(16, static view => Room + view.ToString(CultureInfo.InvariantCulture));

    /// <summary>The wall clock's hands, looked up among its children.</summary>
    public const string HourHand = "arrow_hour";
    public const string MinuteHand = "arrow_min";
    public const string SecondHand = "arrow_sec";

    public const string MainCamera = "Main Camera";
    public const string PanelTop = "PanelTop";
    public const string PanelMain = "PanelMain";
    /// <summary>The win screen's picture of the stars earned.</summary>
    public const string StarsImage = "Image";

    /// <summary>The level select's button of level <paramref name="level"/>.</summary>
    public static string LevelButton(int level) => "btnLevel" + level.ToString(CultureInfo.InvariantCulture);
}
