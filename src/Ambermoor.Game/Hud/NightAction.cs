namespace Ambermoor.Game.Hud;

/// <summary>What the guard can do in the night by a key or a pad button (a new one goes at the end).</summary>
public enum NightAction
{
    Office, NextCamera, PreviousCamera, LeftDoor, RightDoor, Light, Battery, StartNight, Pause,
    /// <summary>Watch the tape offered for a battery while the night waits at its start button.</summary>
    Video,
}
