namespace Ambermoor.Game.Hud;

/// <summary>
/// Marks 8:00 as a moment: a chime and a card saying which night was survived, held for a few
/// real seconds (the night is paused). The next night's start button is there from the same frame,
/// below the card, and the card goes as soon as that night starts. After the last night the win
/// screen is the card, and the chime plays over it.
/// </summary>
public sealed class NightSurvivedCard : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public SceneObject? card;
    public UiText? line;
    /// <summary>The night clock: it reads 8:00 while the card is up, then midnight for the night that waits.</summary>
    public UiText? clock;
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
        left = seconds;
    }

    public void FrameUpdate()
    {
        if (left <= 0f) return;
        left -= Clock.RealDelta;
        // The next night has begun: its own card takes the place.
        if (cc?.nextBtn is { ActiveSelf: false }) left = 0f;
        if (left > 0f) return;
        card?.SetActive(false);
        if (clock is not null && cc?.nextBtn is { ActiveSelf: true }) clock.Text = NightClock.Format(0);
    }
}
