namespace Ambermoor.Game.Hud;

/// <summary>
/// The lose screen comes up when the night says, but holds its words and buttons back, and its
/// backdrop clear, until the jumpscare has been seen; then the backdrop fades in under them.
/// </summary>
public sealed class LoseCurtain : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    /// <summary>The screen's words and buttons.</summary>
    public SceneObject? content;
    public UiImage? backdrop;
    public Colour backdropColour;
    /// <summary>Real seconds the backdrop takes to darken.</summary>
    public float fadeSeconds = 0.4f;

    private float coverFrom;

    protected override void OnEnabled()
    {
        var moment = cc is { cam.Count: > 0 } ? cc.cam[cc.JumpscareView].GetComponent<JumpscareMoment>() : null;
        coverFrom = moment is { Object.ActiveSelf: true } ? moment.CoverFrom : Clock.RealTime;
        FrameUpdate();
    }

    public void FrameUpdate()
    {
        float shown = Clock.RealTime - coverFrom;
        bool covering = shown >= 0f;
        if (content is not null && content.ActiveSelf != covering) content.SetActive(covering);
        if (backdrop is not null) backdrop.Colour = backdropColour.WithAlpha(backdropColour.A * Math.Clamp(shown / fadeSeconds, 0f, 1f));
    }
}
