namespace Ambermoor.Engine.Services;

/// <summary>
/// Where the store and the log live: the command line's choice, else the user's XDG data directory.
/// Never a path relative to the working directory: without a usable home there is no data directory.
/// </summary>
public static class DataDirectory
{
    public const string AppFolder = "ambermoor";
    private const string ProbeName = ".ambermoor-write-test-";

    /// <summary>
    /// A directory to save in, or why saving is not possible: with a <see cref="Path"/> and a
    /// <see cref="Problem"/> the directory is there to read but takes no files; without a path there is none.
    /// </summary>
    public readonly record struct Choice(string? Path, string? Problem)
    {
        public bool Writable => Path is not null && Problem is null;
    }

    /// <summary>Resolves the data directory from the environment, creates it if missing and checks it takes files.</summary>
    public static Choice Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));

    /// <summary>As <see cref="Resolve(string?)"/> with the environment given, so the rule can be tested.</summary>
    /// <param name="probe">Writes and removes a file in the directory, throwing when it cannot; a test hands in one that is refused.</param>
    public static Choice Resolve(string? overrideDir, string? xdgDataHome, string? home, Action<string>? probe = null)
    {
        string? dir = Choose(overrideDir, xdgDataHome, home);
        if (dir is null) return new(null, $"the home directory '{home}' does not exist");
        try { Directory.CreateDirectory(dir); }
        catch (Exception ex) when (IsRefusal(ex))
        {
            return new(null, $"'{dir}' cannot be written ({ex.Message})");
        }
        // Creating works on a read-only directory that is already there; a file shows whether saving will.
        try { (probe ?? Probe)(dir); }
        catch (Exception ex) when (IsRefusal(ex))
        {
            return new(dir, $"'{dir}' cannot be written ({ex.Message})");
        }
        return new(dir, null);
    }

    // A name of its own each time, created new: a file or link already there under a probe's name is never opened.
    private static void Probe(string dir)
    {
        string probe = System.IO.Path.Combine(dir, ProbeName + Guid.NewGuid().ToString("N"));
        new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
        File.Delete(probe);
    }

    private static bool IsRefusal(Exception ex) => ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static string? Choose(string? overrideDir, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return System.IO.Path.GetFullPath(overrideDir);
        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome)) return System.IO.Path.Combine(xdgDataHome, AppFolder);
        // An unset, relative or missing home is not made up: that would write into the working directory or a stranger's tree.
        if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home) || !Directory.Exists(home)) return null;
        return System.IO.Path.Combine(home, ".local", "share", AppFolder);
    }
}
