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
        string? Under(string? name) => name is null or "" || name.StartsWith("relative") ? name : root.File(name);
        Directory.CreateDirectory(root.File("home"));

        var choice = DataDirectory.Resolve(Under(overrideName), Under(xdgName), root.File("home"));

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
        string before = string.Join(",", Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory));

        var choice = DataDirectory.Resolve(overrideDir, null, home);

        Assert.Null(choice.Path);
        Assert.Contains(problem, choice.Problem);
        Assert.Equal(before, string.Join(",", Directory.EnumerateFileSystemEntries(Environment.CurrentDirectory)));
        Assert.False(Directory.Exists("/nonexistent-ambermoor-home"));
    }

    // A directory that is there but takes no files still holds the player's progress: it is chosen, to be read only.
    [Theory]
    [InlineData("read-only mount")]
    [InlineData("permission")]
    public void DirectoryThatTakesNoFiles_IsKeptToRead_AndSaysWhy(string refusal)
    {
        string dir = refusal == "read-only mount" ? "/proc" : root.Path;
        Action<string>? probe = refusal == "permission" ? d => throw new UnauthorizedAccessException($"Access to the path '{d}' is denied.") : null;

        var choice = DataDirectory.Resolve(dir, null, null, probe);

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
        File.CreateSymbolicLink(root.File("data/.ambermoor-write-test"), target);

        var choice = DataDirectory.Resolve(root.File("data"), null, null);

        Assert.True(choice.Writable);
        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Equal([".ambermoor-write-test"], Directory.EnumerateFileSystemEntries(root.File("data")).Select(Path.GetFileName));
    }
}
