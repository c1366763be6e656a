namespace Ambermoor.Game.NightWatch;

/// <summary>
/// Shows the night-intro card with "Night N" when a night starts, holds it, fades it out and hides
/// it. It counts game time, so a pause holds the card where it is.
/// </summary>
public sealed class IntroCard : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    /// <summary>The card object; it carries the <c>Night</c> component that sounds the bell.</summary>
    public SceneObject? card;
    public UiText? title;
    public float holdSeconds = 2.2f;
    public float fadeSeconds = 0.8f;

    private readonly List<(UiElement Element, Colour Colour)> elements = new();
    private readonly List<(UiEffect Effect, Colour Colour)> effects = new();
    private int shownNight;
    private bool remembered;
    private float age = -1f;

    /// <summary>True while the card is up for the night that runs.</summary>
    public bool Showing => age >= 0f;

    protected override void SetUp() => cc ??= Scenes.FindOfType<ControlCam>();

    // Taken once the card has been shown: its texts get their styled colours and effects as they first appear.
    private void RememberColours()
    {
        if (remembered || card is null) return;
        remembered = true;
        foreach (var e in card.GetComponentsInChildren<UiElement>(includeInactive: true)) elements.Add((e, e.Colour));
        foreach (var e in card.GetComponentsInChildren<UiEffect>(includeInactive: true)) effects.Add((e, e.Colour));
    }

    public void FrameUpdate()
    {
        if (cc is null || card is null) return;
        bool waiting = cc.nextBtn is { ActiveSelf: true };
        int night = cc.gameMode;
        if (!waiting && Clock.Scale > 0f && night is >= 1 and <= ControlCam.LastNight && night != shownNight)
        {
            shownNight = night;
            if (title is not null) title.Text = Texts.Format("hud.night_intro", night);
            age = 0f;
            Fade(1f);
            // A card still up from the night before is shown afresh, so the bell rings for this one too.
            card.SetActive(false);
            card.SetActive(true);
            RememberColours();
            return;
        }
        if (age < 0f) return;
        age += Clock.Delta;
        float left = holdSeconds + fadeSeconds - age;
        // A night won before its card is through ends the card: the 8:00 card takes its place.
        if (left <= 0f || waiting)
        {
            age = -1f;
            card.SetActive(false);
            return;
        }
        Fade(Math.Clamp(left / MathF.Max(fadeSeconds, 1e-4f), 0f, 1f));
    }

    private void Fade(float k)
    {
        foreach (var (e, c) in elements) e.Colour = c.WithAlpha(c.A * k);
        foreach (var (e, c) in effects) e.Colour = c.WithAlpha(c.A * k);
    }
}
