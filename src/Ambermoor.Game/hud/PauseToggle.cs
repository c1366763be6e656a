/*
 * Moves the game between the Play and Pause states, with the pause screen's own active flag as the
 * only record kept here: Toggle chooses by it and Resume does nothing without it.
 */
namespace Ambermoor.Game.Hud;

/// <summary>The pause button and the pause screen; a night can be paused only while it runs.</summary>
public sealed class PauseToggle : Behaviour
{
    public SceneObject? pauseScreen;
    public ControlCam? cc;

    /// <summary>
    /// A missing manager fails the last pattern, so the answer is then false.
    /// </summary>
    public bool CanPause =>
        cc is not null && Clock.Scale > 0f && cc.nextBtn is not { ActiveSelf: true } && cc.gameMode != ControlCam.AttackState &&
        GameManager.Instance is { gameState: GameManager.GameState.Play };

    public void Pause()
    {
        if (!CanPause) return;
        GameManager.Instance?.ChangeState("Pause");
        pauseScreen?.SetActive(true);
    }

    public void Resume()
    {
        if (pauseScreen is not { ActiveSelf: true }) return;
        pauseScreen.SetActive(false);
        GameManager.Instance?.ChangeState("Play");
    }

    public void Toggle()
    {
        if (pauseScreen is { ActiveSelf: true }) Resume();
        else Pause();
    }
}
