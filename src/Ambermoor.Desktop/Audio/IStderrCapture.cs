namespace Ambermoor.Desktop.Audio;

/// <summary>Catches what C libraries write straight to the process's standard error while an action runs.</summary>
public interface IStderrCapture
{
    /// <summary>Runs <paramref name="action"/> and returns the lines written to standard error meanwhile, and whether they could be caught.</summary>
    (IReadOnlyList<string> Lines, HookOutcome Outcome) Capture(Action action);
}
