namespace Ambermoor.Game.Ui;

/// <summary>Where signing in to a platform's game service would start; the desktop has none, so it does nothing.</summary>
public sealed class GameCenterInit : Behaviour { }
