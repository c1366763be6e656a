/*
 * Starts the real game twice on one temporary data directory: once to print its version, once for
 * a two-frame run whose log must open with the same version line. BuildInfo.VersionLine ties the
 * two outputs together.
 */
using System.Text.RegularExpressions;

namespace Ambermoor.Desktop.Tests;

public sealed partial class VersionTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-version-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Built from a git checkout, the version carries the commit; a report of a fault can name its build.
    [GeneratedRegex(@"^Ambermoor \d+\.\d+\.\d+\+[0-9a-f]{7,40}$")]
    private static partial Regex VersionWithCommit();

    [Fact]
    public void Version_PrintsTheVersionWithItsCommit_AndTheLogStartsWithIt()
    {
        using (var game = GameProcess.Start(dir, "--version"))
        {
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
            Assert.Equal(0, game.ExitCode);
            Assert.Matches(VersionWithCommit(), game.Output.Trim());
            Assert.Equal(BuildInfo.VersionLine, game.Output.Trim());
        }
        // Has to be checked before the second start, which creates the log: asking for the version
        // must leave none behind.
        Assert.False(File.Exists(Path.Combine(dir, FileLogSink.FileName)));

        using (var game = GameProcess.Start(dir, "--headless", "--frames", "2"))
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        // The text after "on" is left open, since it varies by machine.
        string first = File.ReadLines(Path.Combine(dir, FileLogSink.FileName)).First();
        Assert.Contains($"[info] {BuildInfo.VersionLine} on ", first);
    }
}
