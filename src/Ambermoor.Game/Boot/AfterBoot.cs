namespace Ambermoor.Game.Boot;

/// <summary>
/// Raises <see cref="onBooted"/> once, in the first frame update in which the run's boot loader
/// has finished (at once when the run started past the boot scene). It lets a later scene react
/// to a boot that finished before it was loaded.
/// </summary>
public sealed class AfterBoot : Behaviour, IFrameUpdate
{
    public SceneEvent onBooted = new();

    public void FrameUpdate()
    {
        if (RuntimeSingleton<BootLoader>.Registered is { IsLoaded: false }) return;
        Enabled = false;
        onBooted.Invoke();
    }
}
