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

        string dir = DataDirectory.Resolve(Under(overrideName), Under(xdgName), root.File("home"));

        Assert.Equal(root.File(expected), dir);
        Assert.True(Directory.Exists(dir));
    }
}
