namespace Ambermoor.Game.Hud;

/// <summary>
/// The pause button and the pause screen. A running night pauses and resumes through the game
/// state; a night waiting at its start button is already still, so the screen only opens over it
/// and closing it leaves the night waiting. A running night also pauses when the window loses the
/// keyboard, so a player who looks away to another window does not come back to a lost night.
/// </summary>
public sealed class PauseToggle : Behaviour, IFrameUpdate
{
    public SceneObject? pauseScreen;
    public ControlCam? cc;

    private bool overWaitingNight;
    private bool wasFocused = true;

    public bool IsOpen => pauseScreen is { ActiveSelf: true };

    private bool Waiting => cc?.nextBtn is { ActiveSelf: true };

    public bool CanPause =>
        cc is not null && !IsOpen && cc.gameMode != ControlCam.AttackState &&
        GameManager.Instance is { gameState: GameManager.GameState.Play } &&
        (Waiting || Clock.Scale > 0f);

    public void Pause()
    {
        if (!CanPause) return;
        overWaitingNight = Waiting;
        if (!overWaitingNight) GameManager.Instance?.ChangeState("Pause");
        pauseScreen?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsOpen) return;
        pauseScreen!.SetActive(false);
        if (!overWaitingNight) GameManager.Instance?.ChangeState("Play");
    }

    public void FrameUpdate()
    {
        bool focused = DisplaySettings.Of(Runtime.Current).WindowFocused;
        if (wasFocused && !focused && !Waiting) Pause();
        wasFocused = focused;
    }

    public void Toggle()
    {
        if (IsOpen) Resume();
        else Pause();
    }
}
