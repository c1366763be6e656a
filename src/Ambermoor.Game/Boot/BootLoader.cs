namespace Ambermoor.Game.Boot;

/// <summary>
/// Lives for the whole run: waits until the consent answer is on record (one reading a frame),
/// runs the permissions step when consent was given, then sets <see cref="IsLoaded"/> and raises
/// <see cref="OnLoaded"/>, once.
/// </summary>
public sealed class BootLoader : MonoSingleton<BootLoader>
{
    /// <summary>Listeners are scene data; a missing event is skipped.</summary>
    public SceneEvent? OnLoaded = new();

    public bool IsLoaded { get; private set; }
    public bool IsGDPRConfirmed { get; private set; }

    protected override void SetUp() => StartRoutine(EntryPoint());

    private IEnumerator<object?> EntryPoint()
    {
        yield return StartRoutine(RunGDPRDialog());
        if (IsGDPRConfirmed) yield return StartRoutine(RunDefaultPermissionsCheck());
        IsLoaded = true;
        OnLoaded?.Invoke();
    }

    private IEnumerator<object?> RunGDPRDialog()
    {
        var window = new GDPRWindow();
        while (!window.CheckingStatus) yield return null;
        IsGDPRConfirmed = window.ConfirmationStatus;
    }

    // No permission is asked for or examined; the step is where one would go.
    private static IEnumerator<object?> RunDefaultPermissionsCheck()
    {
        yield break;
    }
}
