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
    // Each night's line, written when the scene comes up and again only after the language changes,
    // so 8:00 builds no text in the night.
    private string[] lines = Array.Empty<string>();
    private int linesVersion = -1;

    public bool Showing => left > 0f;

    protected override void SetUp() => LineFor(1);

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
        if (line is not null) line.Text = LineFor(night);
        card?.SetActive(true);
        startHolder?.SetActive(false);
        left = seconds;
    }

    private string LineFor(int night)
    {
        if (night < 0 || night > ControlCam.LastNight) return Texts.Format("screens.night_survived", night);
        if (linesVersion != Texts.Version)
        {
            lines = new string[ControlCam.LastNight + 1];
            for (int n = 0; n < lines.Length; n++) lines[n] = Texts.Format("screens.night_survived", n);
            linesVersion = Texts.Version;
        }
        return lines[night];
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
