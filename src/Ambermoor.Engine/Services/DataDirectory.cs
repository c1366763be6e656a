namespace Ambermoor.Engine.Services;

/// <summary>
/// Where the store and the log live: the command line's choice, else the place each system keeps an
/// application's own files (Linux: the XDG data directory; Windows: the local application data
/// folder; macOS: Application Support). Never a path relative to the working directory: without a
/// usable home there is no data directory.
/// </summary>
public static class DataDirectory
{
    /// <summary>The folder's name on Linux, in the lower case of its other dot-folders; saves made there stay there.</summary>
    public const string AppFolder = "ambermoor";
    /// <summary>The folder's name on Windows and macOS, written as their own applications write theirs.</summary>
    public const string ProductFolder = "Ambermoor";
    private const string ProbeName = ".ambermoor-write-test-";

    /// <summary>Which system's rule places the folder.</summary>
    public enum Convention { Xdg, Windows, MacOs }

    /// <summary>The user's folders the rules start from, as the system reports them.</summary>
    public readonly record struct UserFolders(string? Home, string? XdgDataHome = null, string? LocalAppData = null);

    /// <summary>
    /// A directory to save in, or why saving is not possible: with a <see cref="Path"/> and a
    /// <see cref="Problem"/> the directory is there to read but takes no files; without a path there is none.
    /// </summary>
    public readonly record struct Choice(string? Path, string? Problem)
    {
        public bool Writable => Path is not null && Problem is null;
    }

    public static Convention Current =>
        OperatingSystem.IsWindows() ? Convention.Windows : OperatingSystem.IsMacOS() ? Convention.MacOs : Convention.Xdg;

    /// <summary>Resolves the data directory from the environment, creates it if missing and checks it takes files.</summary>
    public static Choice Resolve(string? overrideDir) => Resolve(overrideDir, Current, new UserFolders(
        Environment.GetEnvironmentVariable("HOME"),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        // The known folder, not %LOCALAPPDATA%: the variable can be missing or stale, the folder cannot.
        OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData) : null));

    /// <summary>As <see cref="Resolve(string?)"/> with the system and its folders given, so each rule can be tested.</summary>
    /// <param name="probe">Writes and removes a file in the directory, throwing when it cannot; a test hands in one that is refused.</param>
    public static Choice Resolve(string? overrideDir, Convention convention, UserFolders folders, Action<string>? probe = null)
    {
        var (dir, missing) = Choose(overrideDir, convention, folders);
        if (dir is null) return new(null, missing);
        try { Directory.CreateDirectory(dir); }
        catch (Exception ex) when (IsRefusal(ex))
        {
            return new(null, $"'{dir}' cannot be written ({ex.Message})");
        }
        // Creating works on a read-only directory that is already there; a file shows whether saving will.
        try { (probe ?? Probe)(dir); }
        catch (Exception ex) when (IsRefusal(ex))
        {
            // The check file's own name means nothing to the player; the kind of refusal does.
            string why = ex is UnauthorizedAccessException ? "permission denied" : ex.Message.Split(" : '")[0].TrimEnd('.');
            return new(dir, $"'{dir}' cannot be written ({why})");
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

    private static (string? Dir, string? Missing) Choose(string? overrideDir, Convention convention, UserFolders folders)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return (System.IO.Path.GetFullPath(overrideDir), null);
        switch (convention)
        {
            case Convention.Windows:
                return Usable(folders.LocalAppData)
                    ? (System.IO.Path.Combine(folders.LocalAppData!, ProductFolder), null)
                    : (null, $"the local application data folder '{folders.LocalAppData}' does not exist");
            case Convention.MacOs:
                return Usable(folders.Home)
                    ? (System.IO.Path.Combine(folders.Home!, "Library", "Application Support", ProductFolder), null)
                    : (null, HomeMissing(folders.Home));
            default:
                // A relative XDG_DATA_HOME is invalid and is to be ignored.
                if (!string.IsNullOrEmpty(folders.XdgDataHome) && System.IO.Path.IsPathRooted(folders.XdgDataHome))
                    return (System.IO.Path.Combine(folders.XdgDataHome, AppFolder), null);
                return Usable(folders.Home)
                    ? (System.IO.Path.Combine(folders.Home!, ".local", "share", AppFolder), null)
                    : (null, HomeMissing(folders.Home));
        }
    }

    // An unset, relative or missing folder is not made up: that would write into the working directory or a stranger's tree.
    private static bool Usable(string? folder) =>
        !string.IsNullOrEmpty(folder) && System.IO.Path.IsPathRooted(folder) && Directory.Exists(folder);

    private static string HomeMissing(string? home) => $"the home directory '{home}' does not exist";
}
