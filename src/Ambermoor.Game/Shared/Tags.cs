namespace Ambermoor.Game.Shared;

/// <summary>Tags that the scenes give their objects and the rules compare with.</summary>
public static class Tags
{
    /// <summary>An animatronic: only these are let into the office.</summary>
    public const string Bot = "bot";
    /// <summary>The room volume of a camera view: an animatronic inside it halts.</summary>
    public const string Camera = "Camera";
    /// <summary>A lit doorway or hall end: an animatronic inside it backs off a zone.</summary>
    public const string Light = "light";
    /// <summary>A group of waypoints.</summary>
    public const string Waypoints = "WP";
}
