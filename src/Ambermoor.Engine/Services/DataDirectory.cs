namespace Ambermoor.Engine.Services;

/// <summary>Where the store and the log live: the command line's choice, else the user's XDG data directory.</summary>
public static class DataDirectory
{
    public const string AppFolder = "ambermoor";

    /// <summary>Resolves the data directory from the environment and creates it if missing.</summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>As <see cref="Resolve(string?)"/> with the environment given, so the rule can be tested.</summary>
    public static string Resolve(string? overrideDir, string? xdgDataHome, string home)
    {
        string dir = Choose(overrideDir, xdgDataHome, home);
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static string Choose(string? overrideDir, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        // A relative XDG_DATA_HOME is invalid and is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
