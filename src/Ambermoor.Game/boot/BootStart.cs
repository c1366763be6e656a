namespace Ambermoor.Game.Boot;

/// <summary>
/// Opens the loading screen once the boot scene's process-wide objects exist. The consent prompt
/// will sit in front of this step; until it does, boot goes straight on.
/// </summary>
public sealed class BootStart : Behaviour, IFrameUpdate
{
    public string nextScene = SceneNames.Loading;

    public void FrameUpdate()
    {
        Enabled = false;
        // Boot is reached again from a paused night (erasing the save); the loading bar runs on game time.
        Clock.Scale = 1f;
        Scenes.Load(nextScene);
    }
}
