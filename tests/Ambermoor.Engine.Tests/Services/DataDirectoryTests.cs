/*
 * Checks where DataDirectory.Resolve puts the data directory under each system's convention, and
 * what it answers when it cannot. The places it may look are passed in and mostly lie under a
 * temporary root, so the tests do not depend on the machine's own settings. The answer has three
 * forms: a path with no problem, no path with a reason, or a path that can only be read, also with
 * a reason.
 */
namespace Ambermoor.Engine.Tests.Services;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempDirectory root = new();

    public void Dispose() => root.Dispose();

    /// <summary>
    /// The command line's directory is used as it stands, while the XDG one gets a folder of its
    /// own inside: "xdg" becomes xdg/ambermoor. An empty or relative XDG value counts as unset and
    /// falls through to the home directory.
    /// </summary>
    [Theory]
    [InlineData("cli", "xdg", "cli")]
    [InlineData(null, "xdg", "xdg/ambermoor")]
    [InlineData(null, null, "home/.local/share/ambermoor")]
    [InlineData(null, "", "home/.local/share/ambermoor")]
    [InlineData(null, "relative/xdg", "home/.local/share/ambermoor")]
    public void Resolve_PrefersCommandLineThenXdgThenHome(string? overrideName, string? xdgName, string expected)
    {
        // Puts a name under the temporary root, but passes null, empty and relative values through
        // untouched, since those are the very cases Resolve has to recognise.
        string? Under(string? name) => name is null or "" || name.StartsWith("relative") ? name : root.File(name);
        Directory.CreateDirectory(root.File("home"));

        var choice = DataDirectory.Resolve(Under(overrideName), DataDirectory.Convention.Xdg, new(root.File("home"), Under(xdgName)));

        Assert.Equal(root.File(expected), choice.Path);
        Assert.Null(choice.Problem);
        Assert.True(Directory.Exists(choice.Path));
    }

    // A home that is unset, relative or gone, or a directory that cannot be made: no data directory, and nothing is written anywhere.
    [Theory]
    [InlineData(null, null, "the home directory")]
    [InlineData(null, "", "the home directory")]
    [InlineData(null, "relative/home", "the home directory")]
    [InlineData(null, "/nonexistent-ambermoor-home", "the home directory")]
    [InlineData("/proc/ambermoor", null, "cannot be written")]
    public void UnusableHomeOrDirectory_GivesNoDataDirectory_AndSaysWhy(string? overrideDir, string? home, string problem)
    {
        // A relative home would be taken from the current directory, so its listing before and
        // after shows whether anything was made there.
        string before = string.Join(",", Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory));

        var choice = DataDirectory.Resolve(overrideDir, DataDirectory.Convention.Xdg, new(home));

        Assert.Null(choice.Path);
        // The first four rows fail for want of a usable home. The last names a directory outright,
        // so no home is needed, and fails because nothing can be created under /proc.
        Assert.Contains(problem, choice.Problem);
        Assert.Equal(before, string.Join(",", Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory)));
        Assert.False(Directory.Exists("/nonexistent-ambermoor-home"));
    }

    // Each system's own place; the Linux folder keeps its lower-case name so saves made before stay found.
    [Theory]
    [InlineData(DataDirectory.Convention.Xdg, "home/.local/share/ambermoor")]
    [InlineData(DataDirectory.Convention.Windows, "local/Ambermoor")]
    [InlineData(DataDirectory.Convention.MacOs, "home/Library/Application Support/Ambermoor")]
    public void EachSystem_HasItsOwnFolder(DataDirectory.Convention convention, string expected)
    {
        // The base folders have to exist beforehand: Resolve makes its own folder inside them, but
        // a base that is missing counts as unusable.
        Directory.CreateDirectory(root.File("home"));
        Directory.CreateDirectory(root.File("local"));

        var choice = DataDirectory.Resolve(null, convention, new(root.File("home"), LocalAppData: root.File("local")));

        Assert.Equal(root.File(expected), choice.Path);
        Assert.True(Directory.Exists(choice.Path));
    }

    // XDG_DATA_HOME is a Linux setting: on the other systems it moves nothing, and the command line still wins everywhere.
    [Theory]
    [InlineData(DataDirectory.Convention.Windows, null, "local/Ambermoor")]
    [InlineData(DataDirectory.Convention.MacOs, null, "home/Library/Application Support/Ambermoor")]
    [InlineData(DataDirectory.Convention.Windows, "cli", "cli")]
    [InlineData(DataDirectory.Convention.MacOs, "cli", "cli")]
    public void OtherSystems_IgnoreXdg_AndTheCommandLineWins(DataDirectory.Convention convention, string? overrideName, string expected)
    {
        Directory.CreateDirectory(root.File("home"));
        Directory.CreateDirectory(root.File("local"));

        // A usable XDG directory is offered on purpose. The check that it was never created shows
        // that it was passed over.
        var choice = DataDirectory.Resolve(overrideName is null ? null : root.File(overrideName), convention,
            new(root.File("home"), root.File("xdg"), root.File("local")));

        Assert.Equal(root.File(expected), choice.Path);
        Assert.False(Directory.Exists(root.File("xdg")));
    }

    /// <summary>
    /// Unset, relative and missing folders give the same reason.
    /// </summary>
    [Theory]
    [InlineData(null, "the local application data folder")]
    [InlineData("relative/local", "the local application data folder")]
    [InlineData("/nonexistent-ambermoor-local", "the local application data folder")]
    public void Windows_WithoutItsLocalFolder_GivesNoDataDirectory(string? localAppData, string problem)
    {
        // The home is there and usable, so a null path shows that Windows does not fall back to
        // it.
        Directory.CreateDirectory(root.File("home"));

        var choice = DataDirectory.Resolve(null, DataDirectory.Convention.Windows, new(root.File("home"), LocalAppData: localAppData));

        Assert.Null(choice.Path);
        Assert.Contains(problem, choice.Problem);
        Assert.False(Directory.Exists("/nonexistent-ambermoor-local"));
    }

    // A directory that is there but takes no files still holds the player's progress: it is chosen, to be read only.
    [Theory]
    [InlineData("read-only mount")]
    [InlineData("permission")]
    public void DirectoryThatTakesNoFiles_IsKeptToRead_AndSaysWhy(string refusal)
    {
        // /proc is a real directory that takes no new files, even from root. The other case uses
        // the writable temporary root and has the refusal come from the probe, so it does not
        // depend on which user runs the tests.
        string dir = refusal == "read-only mount" ? "/proc" : root.Path;
        Action<string>? probe = refusal == "permission" ? d => throw new UnauthorizedAccessException($"Access to the path '{d}' is denied.") : null;

        // The home is null because a directory named outright does not need one. A null probe
        // leaves Resolve to make its own check.
        var choice = DataDirectory.Resolve(dir, DataDirectory.Convention.Xdg, new(null), probe);

        // Unlike a directory that cannot be made, one that exists keeps its path alongside the
        // problem, so callers have to look at Writable as well as Path.
        Assert.Equal(dir, choice.Path);
        Assert.False(choice.Writable);
        Assert.Contains("cannot be written", choice.Problem);
    }

    // The check that the directory takes files never opens what is already there, a planted link least of all.
    [Fact]
    public void WriteCheck_LeavesAPlantedLinkAndItsTargetAlone()
    {
        string target = root.File("outside.txt");
        File.WriteAllText(target, "keep me");
        Directory.CreateDirectory(root.File("data"));
        // The link points at a file outside the data directory, so a check that wrote through it
        // would change the text in outside.txt.
        File.CreateSymbolicLink(root.File("data/.ambermoor-write-test"), target);

        var choice = DataDirectory.Resolve(root.File("data"), DataDirectory.Convention.Xdg, new(null));

        // A link in the way does not make the directory count as read-only.
        Assert.True(choice.Writable);
        Assert.Equal("keep me", File.ReadAllText(target));
        // The link is the sole entry left, so the check neither removed it nor left a file of its
        // own behind.
        Assert.Equal([".ambermoor-write-test"], Directory.EnumerateFileSystemEntries(root.File("data")).Select(Path.GetFileName));
    }
}
