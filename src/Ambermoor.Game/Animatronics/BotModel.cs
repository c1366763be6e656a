namespace Ambermoor.Game.Animatronics;

/// <summary>Which animatronic this is: picks its on-camera figure and its jumpscare head.</summary>
public enum BotModel
{
    Hare = 0,
    Foxy = 1,
    Bear = 2,
    Chiken = 3,
}
