namespace Ambermoor.Game.Hud;

/// <summary>
/// Marks 8:00 as a moment: a chime and a card saying which night was survived, held for a few
/// real seconds (the night is paused) before the next night's start button comes up. After the
/// last night the win screen is the card, and the chime plays over it.
/// </summary>
public sealed class NightSurvivedCard : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public SceneObject? card;
    public UiText? line;
    /// <summary>Holds the start button (and the battery offer); hidden while the card shows.</summary>
    public SceneObject? startHolder;
    public AudioSource? speaker;
    public AudioClip? chime;
    public float seconds = 4f;

    private float left;
    private readonly NightLines lines = new("screens.night_survived");

    public bool Showing => left > 0f;

    // The lines are written, and the card made, as the scene comes up rather than at 8:00.
    protected override void SetUp()
    {
        lines.For(1);
        HiddenPanels.MakeNow(card);
    }

    protected override void OnEnabled()
    {
        if (cc is not null) cc.NightSurvived += Survived;
    }

    protected override void OnDisabled()
    {
        if (cc is not null) cc.NightSurvived -= Survived;
    }

    private void Survived(int night)
    {
        if (chime is not null) speaker?.PlayOneShot(chime);
        if (night >= ControlCam.LastNight) return;
        if (line is not null) line.Text = lines.For(night);
        card?.SetActive(true);
        startHolder?.SetActive(false);
        left = seconds;
    }

    public void FrameUpdate()
    {
        if (left <= 0f) return;
        left -= Clock.RealDelta;
        if (left > 0f) return;
        card?.SetActive(false);
        startHolder?.SetActive(true);
    }
}
