using System.Numerics;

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
    // Where each row of the list sits, and the panel's top edge, as built; lines still to learn close up into them.
    private SceneObject?[]? lines;
    private (Vector2 Min, Vector2 Max)[]? rows;
    private float panelTop;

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
        bool gone = Done(cameraLine, watchedCamera);
        gone |= Done(officeLine, watchedCamera && !onCamera);
        gone |= Done(doorLine, cc.closeL || cc.closeR);
        // The office spot only: the monster light can light a camera's spot by itself.
        gone |= Done(lightLine, cc.OfficeView >= 0 && cc.OfficeView < cc.spot.Count && cc.spot[cc.OfficeView] is { ActiveSelf: true });
        if (gone) CloseUp();
        if (!AllDone) return;
        Store.SetInt(SaveKeys.ControlsLearned, 1);
        panel.SetActive(false);
    }

    private bool AllDone => Gone(cameraLine) && Gone(officeLine) && Gone(doorLine) && Gone(lightLine);

    private static bool Gone(SceneObject? line) => line is not { ActiveSelf: true };

    private static bool Done(SceneObject? line, bool done)
    {
        if (!done || line is not { ActiveSelf: true }) return false;
        line.SetActive(false);
        return true;
    }

    /// <summary>Moves the lines still shown up into the first rows and shrinks the panel to them, so no gap is left.</summary>
    private void CloseUp()
    {
        if (panel?.GetComponent<UiRect>() is not { } frame) return;
        if (lines is null)
        {
            lines = new[] { cameraLine, officeLine, doorLine, lightLine };
            rows = lines.Select(l => l?.GetComponent<UiRect>() is { } r ? (r.OffsetMin, r.OffsetMax) : default).ToArray();
            panelTop = frame.OffsetMin.Y;
        }
        int row = 0;
        foreach (var line in lines)
        {
            if (line is not { ActiveSelf: true } || line.GetComponent<UiRect>() is not { } rect) continue;
            (rect.OffsetMin, rect.OffsetMax) = rows![row++];
        }
        float step = rows!.Length > 1 ? rows[1].Min.Y - rows[0].Min.Y : 0f;
        frame.OffsetMin = frame.OffsetMin with { Y = panelTop + (lines.Length - row) * step };
    }
}
