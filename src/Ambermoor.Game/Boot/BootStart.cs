namespace Ambermoor.Game.Boot;

/// <summary>
/// Opens the loading screen once the boot loader has finished. Boot is reached again when a
/// paused night erases the save; the loader of the first visit has long finished then, so this
/// visit goes on as soon as the consent question, asked again, has its answer.
/// </summary>
public sealed class BootStart : Behaviour, IFrameUpdate
{
    public string nextScene = SceneNames.Loading;

    private bool waitingForAnswer;

    /// <summary>Bound to the boot loader's loaded event.</summary>
    public void OnBooted()
    {
        if (!IsLive) return;
        Enabled = false;
        // The loading bar runs on game time, and a night left paused must not hold it.
        Clock.Scale = 1f;
        Scenes.Load(nextScene);
    }

    protected override void SetUp() =>
        waitingForAnswer = RuntimeSingleton<BootLoader>.Registered is { IsLoaded: true };

    public void FrameUpdate()
    {
        if (waitingForAnswer && new GDPRWindow().CheckingStatus) OnBooted();
    }
}
