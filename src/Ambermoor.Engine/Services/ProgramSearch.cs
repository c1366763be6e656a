namespace Ambermoor.Engine.Services;

/// <summary>
/// Finds a program in the directories of <c>PATH</c>, as a shell would, but only in absolute ones: an
/// empty or relative entry means the working directory, where anyone may have left a program of that name.
/// </summary>
public static class ProgramSearch
{
    private const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>The full path of the first program called <paramref name="name"/>, or null when there is none.</summary>
    public static string? Find(string name, string? searchPath)
    {
        foreach (string dir in (searchPath ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(dir)) continue;
            string candidate = Path.Combine(dir, name);
            if (PathKinds.Of(candidate) == PathKind.Regular && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string path) => OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & AnyExecute) != 0;
}
