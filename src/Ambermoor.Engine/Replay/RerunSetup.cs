namespace Ambermoor.Engine.Replay;

/// <summary>
/// What the host of a recorded run does to a fresh runtime before its start scene loads (scenes,
/// services, settings), so the game can play its own run again (see <see cref="Rerun"/>). A host
/// registers it with the runtime it records; without it nothing is played again.
/// </summary>
public sealed class RerunSetup(Action<Runtime> prepare)
{
    public Action<Runtime> Prepare => prepare;
}
