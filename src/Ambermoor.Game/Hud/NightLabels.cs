namespace Ambermoor.Game.Hud;

/// <summary>Shows which night runs (or comes next on the start button) and whether it is a Hardcore run.</summary>
public sealed class NightLabels : Behaviour, IFrameUpdate
{
    public UiText? nightText;
    public UiText? startText;
    public SceneObject? hardcoreBadge;

    private ControlCam? cc;
    private int shownNight;
    private readonly NightLines nightLines = new("hud.night");
    private readonly NightLines startLines = new("hud.start_night");

    protected override void SetUp()
    {
        cc = Scenes.FindOfType<ControlCam>();
        // Written now, so the start button of the next night builds no text at 8:00.
        nightLines.For(1);
        startLines.For(1);
    }

    // A label brought into view (the start button at 8:00) is right in its first frame.
    protected override void OnEnabled() => FrameUpdate();

    public void FrameUpdate()
    {
        if (cc is null) return;
        bool waiting = cc.nextBtn is { ActiveInHierarchy: true };
        int night = waiting ? cc.gameMode + 1 : cc.gameMode;
        // Texts are rebuilt only when the night changes, not every frame.
        if (night is >= 1 and <= ControlCam.LastNight && night != shownNight)
        {
            shownNight = night;
            if (nightText is not null) nightText.Text = nightLines.For(night);
            if (startText is not null) startText.Text = startLines.For(night);
        }
        hardcoreBadge?.SetActive(cc.Hardcore);
    }
}
