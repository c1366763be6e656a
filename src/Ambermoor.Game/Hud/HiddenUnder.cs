namespace Ambermoor.Game.Hud;

/// <summary>
/// Keeps its object's canvas out of the picture while one of <see cref="screens"/> is up (the
/// night's cards under the pause screen). What the canvas holds goes on as before, hidden, and
/// shows again as the screen goes.
/// </summary>
public sealed class HiddenUnder : Behaviour, ILateUpdate
{
    public SceneObject?[] screens = Array.Empty<SceneObject?>();

    // Late, so a screen opened this frame hides the canvas in the picture of this frame.
    public void LateUpdate()
    {
        if (GetComponent<UiCanvas>() is not { } canvas) return;
        bool covered = screens.Any(s => s is { ActiveInHierarchy: true });
        if (canvas.Enabled == covered) canvas.Enabled = !covered;
    }
}
