namespace Ambermoor.Game.Shared;

/// <summary>The scenes of the build list, by name. Loading matches names in any letter case.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Loading = "Loading";
    public const string Menu = "Menu";
    /// <summary>The night in the office.</summary>
    public const string Night = "Game";
}
