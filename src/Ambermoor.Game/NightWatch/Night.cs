namespace Ambermoor.Game.NightWatch;

/// <summary>
/// On the night-intro card: every time the card is shown it plays the night-start sound once on
/// the night controller's speaker. The card's text and when it shows belong to the scene.
/// </summary>
public sealed class Night : Behaviour
{
    public ControlCam? cc;
    /// <summary>The card's title; set by the scene.</summary>
    public UiText? nightText;
    public ControlCam? controlCam;

    protected override void OnEnabled()
    {
        cc = Scenes.FindOfType<ControlCam>();
        if (cc?.NightStartClip is not { } clip) return;
        cc.GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }
}
