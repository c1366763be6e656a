namespace Ambermoor.Game.Hud;

/// <summary>What the guard can do in the night by a key or a pad button.</summary>
public enum NightAction
{
    Office, NextCamera, PreviousCamera, LeftDoor, RightDoor, Light, Battery, StartNight, Pause,
}
