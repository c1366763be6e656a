namespace Ambermoor.Game.Ui;

/// <summary>Where signing in to a platform's game service would start; the desktop has none, so it does nothing.</summary>
// Inert on the desktop: there is no game service to sign in to; the menu carries it as it does where there is one.
public sealed class GameCenterInit : Behaviour { }
