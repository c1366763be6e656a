namespace Ambermoor.Game.Flow;

/// <summary>
/// A loading bar that fills at a jittering, randomly redrawn speed, then opens the menu.
/// Nothing is really loaded: it gives the title screen a moment to breathe.
/// </summary>
public sealed class FakeLoading : Behaviour, IFrameUpdate
{
    public float FakeLoadingTime = 3.0f;
    public UiImage? ProgressBar;
    public UiText? Progress;

    private float percent;
    private float time;
    private float speed;
    private float fs;

    /// <summary>The caption for a progress fraction in the player's language, e.g. 0.42 reads "LOADING...42%"; it may pass 100 on the last frame.</summary>
    public static string Caption(float percent) => Texts.Format("loading.progress", (int)(percent * 100f));

    protected override void OnCreated() => time = 0f;

    public void FrameUpdate()
    {
        float dt = Clock.Delta;
        fs += dt * Rng.Range(0.25f, 1.5f);
        if (fs > 1.0f)
        {
            speed = Rng.Range(0.1f, 3.0f);
            fs = 0f;
        }

        time += dt * speed;
        percent = time / FakeLoadingTime;
        if (ProgressBar is not null) ProgressBar.FillAmount = percent;
        if (Progress is not null) Progress.Text = Caption(percent);

        if (time > FakeLoadingTime) Scenes.Load(SceneNames.Menu);
    }
}
