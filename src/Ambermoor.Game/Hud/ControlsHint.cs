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
    /// <summary>One line per control: a camera, the office, a door, the light; and one on the static that coming back too soon brings.</summary>
    public SceneObject? cameraLine, officeLine, doorLine, lightLine, staticLine;

    private bool watchedCamera, metStatic;
    // The places of the lines as built, the tops of their rows in order, and the panel's top edge, taken on the
    // scene's first frame; lines still to learn close up into the first places, with no list built in the night.
    private SceneObject?[]? lines;
    private Place[] places = Array.Empty<Place>();
    private float[] rowTops = Array.Empty<float>();
    private float panelTop;

    public void FrameUpdate()
    {
        if (cc is null || panel is null) return;
        if (lines is null) Prepare();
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
        // Learnt once the static has been met and switched away from.
        bool staticNow = cc.WhiteNoise is { ActiveSelf: true };
        metStatic |= staticNow;
        gone |= Done(staticLine, metStatic && !staticNow);
        if (gone) CloseUp();
        if (!AllDone) return;
        Store.SetInt(SaveKeys.ControlsLearned, 1);
        panel.SetActive(false);
    }

    private bool AllDone => Gone(cameraLine) && Gone(officeLine) && Gone(doorLine) && Gone(lightLine) && Gone(staticLine);

    private static bool Gone(SceneObject? line) => line is not { ActiveSelf: true };

    private static bool Done(SceneObject? line, bool done)
    {
        if (!done || line is not { ActiveSelf: true }) return false;
        line.SetActive(false);
        return true;
    }

    private void Prepare()
    {
        if (panel?.GetComponent<UiRect>() is not { } frame) return;
        // The key is made now, so the night's last line learnt changes a value and adds nothing to the store.
        if (!Store.HasKey(SaveKeys.ControlsLearned)) Store.SetInt(SaveKeys.ControlsLearned, 0);
        lines = new[] { cameraLine, officeLine, doorLine, lightLine, staticLine };
        places = lines.Select(l => l?.GetComponent<UiRect>() is { } r ? new Place(r.AnchorMin, r.AnchorMax, r.OffsetMin, r.OffsetMax) : default).ToArray();
        rowTops = places.Select(p => p.OffsetMin.Y).Distinct().Order().ToArray();
        panelTop = frame.OffsetMin.Y;
    }

    /// <summary>
    /// Moves the lines still shown into the first places, in order, and takes the rows left empty
    /// off the top of the panel, its foot staying where it is.
    /// </summary>
    private void CloseUp()
    {
        if (lines is null || panel?.GetComponent<UiRect>() is not { } frame) return;
        int used = 0;
        foreach (var line in lines)
        {
            if (line is not { ActiveSelf: true } || line.GetComponent<UiRect>() is not { } rect) continue;
            var place = places[used++];
            (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (place.AnchorMin, place.AnchorMax, place.OffsetMin, place.OffsetMax);
        }
        float step = rowTops.Length > 1 ? rowTops[1] - rowTops[0] : 0f;
        frame.OffsetMin = frame.OffsetMin with { Y = panelTop + (rowTops.Length - RowsIn(used)) * step };
    }

    /// <summary>How many rows the first <paramref name="count"/> places take.</summary>
    private int RowsIn(int count)
    {
        int rows = 0;
        for (int i = 0; i < count; i++)
        {
            bool newRow = true;
            for (int j = 0; j < i && newRow; j++) newRow = places[j].OffsetMin.Y != places[i].OffsetMin.Y;
            if (newRow) rows++;
        }
        return rows;
    }

    private readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax);
}
