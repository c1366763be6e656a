/*
 * Checks how DataDirectory.Resolve picks the data directory. An override wins, then an XDG path
 * with "ambermoor" added, then .local/share/ambermoor under home; a choice carries either a path
 * that exists on disk or a problem text. Each case gets its own temporary root, removed in
 * Dispose.
 */
namespace Ambermoor.Engine.Tests.Services;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempDirectory root = new();

    public void Dispose() => root.Dispose();

    [Theory]
    [InlineData("cli", "xdg", "cli")]
    [InlineData(null, "xdg", "xdg/ambermoor")]
    [InlineData(null, null, "home/.local/share/ambermoor")]
    [InlineData(null, "", "home/.local/share/ambermoor")]
    [InlineData(null, "relative/xdg", "home/.local/share/ambermoor")]
    public void Resolve_PrefersCommandLineThenXdgThenHome(string? overrideName, string? xdgName, string expected)
    {
        // Roots a plain name in the temporary directory, so "cli" becomes an absolute path, but
        // passes null, empty and relative values through unchanged because Resolve has to see them
        // as they are.
        string? Under(string? name) => name is null or "" || name.StartsWith("relative") ? name : root.File(name);
        // Home has to exist first, since Resolve rejects a home that is gone.
        Directory.CreateDirectory(root.File("home"));

        var choice = DataDirectory.Resolve(Under(overrideName), Under(xdgName), root.File("home"));

        Assert.Equal(root.File(expected), choice.Path);
        Assert.Null(choice.Problem);
        Assert.True(Directory.Exists(choice.Path));
    }

    // A home that is unset, relative or gone, or a directory that takes no files: no data directory, and nothing is written anywhere.
    [Theory]
    [InlineData(null, null, "the home directory")]
    [InlineData(null, "", "the home directory")]
    [InlineData(null, "relative/home", "the home directory")]
    [InlineData(null, "/nonexistent-ambermoor-home", "the home directory")]
    [InlineData("/proc", null, "cannot be written")]
    [InlineData("/proc/ambermoor", null, "cannot be written")]
    public void UnusableHomeOrDirectory_GivesNoDataDirectory_AndSaysWhy(string? overrideDir, string? home, string problem)
    {
        // Listed before the call, so a relative home resolved against the working directory would
        // show up as a new entry.
        string before = string.Join(",", Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory));

        var choice = DataDirectory.Resolve(overrideDir, null, home);

        Assert.Null(choice.Path);
        Assert.Contains(problem, choice.Problem);
        Assert.Equal(before, string.Join(",", Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory)));
        Assert.False(Directory.Exists("/nonexistent-ambermoor-home"));
    }
}
