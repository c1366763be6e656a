namespace Ambermoor.Game.Hud;

/// <summary>
/// On the first night, lists the night's controls on screen; each line goes once the guard has
/// done what it says (by key or by click), and the list goes for good once every line has.
/// </summary>
public sealed class ControlsHint : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public SceneObject? panel;
    /// <summary>One line per control: a camera, the office, a door, the light.</summary>
    public SceneObject? cameraLine, officeLine, doorLine, lightLine;

    private bool watchedCamera;

    public void FrameUpdate()
    {
        if (cc is null || panel is null) return;
        // Only while the first night runs: not over the pause screen, the 8:00 card or a lost night.
        bool firstNight = cc.gameMode == 1 && Clock.Scale > 0f && cc.nextBtn is not { ActiveSelf: true } &&
            Store.GetInt(SaveKeys.ControlsLearned, 0) != 1;
        if (panel.ActiveSelf != firstNight) panel.SetActive(firstNight);
        if (!firstNight) return;

        bool onCamera = cc.activCam >= 0 && cc.activCam < cc.OfficeView;
        if (onCamera) watchedCamera = true;
        Done(cameraLine, watchedCamera);
        Done(officeLine, watchedCamera && !onCamera);
        Done(doorLine, cc.closeL || cc.closeR);
        // The office spot only: the monster light can light a camera's spot by itself.
        Done(lightLine, cc.OfficeView >= 0 && cc.OfficeView < cc.spot.Count && cc.spot[cc.OfficeView] is { ActiveSelf: true });
        if (!AllDone) return;
        Store.SetInt(SaveKeys.ControlsLearned, 1);
        panel.SetActive(false);
    }

    private bool AllDone => Gone(cameraLine) && Gone(officeLine) && Gone(doorLine) && Gone(lightLine);

    private static bool Gone(SceneObject? line) => line is not { ActiveSelf: true };

    private static void Done(SceneObject? line, bool done)
    {
        if (done && line is { ActiveSelf: true }) line.SetActive(false);
    }
}
