namespace Ambermoor.Game.Hud;

/// <summary>Shows which night runs (or comes next on the start button) and whether it is a Hardcore run.</summary>
public sealed class NightLabels : Behaviour, IFrameUpdate
{
    public UiText? nightText;
    public UiText? startText;
    public SceneObject? hardcoreBadge;

    private ControlCam? cc;
    private int shownNight;

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    // A label brought back into view (the start button after the 8:00 card) is right in its first frame.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        if (cc is null) return;
        // While the 8:00 card holds the start button back, the night just survived is still the one shown.
        bool waiting = cc.nextBtn is { ActiveInHierarchy: true };
        int night = waiting ? cc.gameMode + 1 : cc.gameMode;
        // Texts are rebuilt only when the night changes, not every frame.
        if (night is >= 1 and <= ControlCam.LastNight && night != shownNight)
        {
            shownNight = night;
            if (nightText is not null) nightText.Text = Texts.Format("hud.night", night);
            if (startText is not null) startText.Text = Texts.Format("hud.start_night", night);
        }
        hardcoreBadge?.SetActive(cc.Hardcore);
    }
}
