namespace Ambermoor.Game.Shared;

/// <summary>Animation clips that the scenes give their players and the rules play.</summary>
public static class ClipNames
{
    public const string OpenDoor = "opendoor";
    public const string CloseDoor = "closedoor";
}
