namespace Ambermoor.Game.Ui;

/// <summary>
/// A panel built hidden and first shown in the middle of a night (the 8:00 card, the battery notice) is
/// made as the scene comes up instead: shown and hidden again within a set-up, before anything is drawn,
/// so its texts are made and styled then and showing it later builds nothing.
/// </summary>
public static class HiddenPanels
{
    public static void MakeNow(SceneObject? panel)
    {
        if (panel is not { ActiveSelf: false }) return;
        panel.SetActive(true);
        panel.SetActive(false);
    }
}
