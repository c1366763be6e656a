namespace Ambermoor.Desktop.Tests;

public sealed class CrashReportTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-crash-").FullName;
    private static readonly DateTime At = new(2026, 12, 31, 19, 5, 7);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static Exception Thrown()
    {
        try { throw new InvalidOperationException("The lamp has no room.\nSecond line of detail."); }
        catch (InvalidOperationException ex) { return ex; }
    }

    [Fact]
    public void AnUnexpectedError_GoesToTheLogAndACrashFile_AndThePlayerGetsOneLine()
    {
        using (var log = new FileLogSink(dir))
        {
            string line = CrashReport.Write(Thrown(), dir, log, At);

            string file = Path.Combine(dir, "crash-20261231-190507.txt");
            Assert.Equal($"Ambermoor stopped on an unexpected error (InvalidOperationException: The lamp has no room.). The details are in {file}", line);
            string report = File.ReadAllText(file);
            Assert.StartsWith(BuildInfo.Banner, report);
            Assert.Contains("Second line of detail.", report);
            Assert.Contains(nameof(Thrown), report);
        }
        string logged = File.ReadAllText(Path.Combine(dir, FileLogSink.FileName));
        Assert.Contains("[error] The game stopped on an unexpected error: System.InvalidOperationException: The lamp has no room.", logged);
        Assert.Contains(nameof(Thrown), logged);
    }

    [Fact]
    public void WithoutADataDirectory_OrOneThatTakesNoFiles_ThePlayerStillGetsTheLine()
    {
        Assert.Equal("Ambermoor stopped on an unexpected error (InvalidOperationException: The lamp has no room.).",
            CrashReport.Write(Thrown(), null, null, At));
        Assert.Equal("Ambermoor stopped on an unexpected error (InvalidOperationException: The lamp has no room.).",
            CrashReport.Write(Thrown(), Path.Combine(dir, "gone", "deeper"), null, At));
    }

    [Fact]
    public void ACrashInTheRun_IsReported_WithTheRunsLog()
    {
        var options = CommandLineParser.Parse(["--headless", "--data-dir", dir]);
        int code;
        using (var startup = new GameStartup(options, new SilentAudioOutput()))
            code = startup.RunReportingCrashes(() => throw new InvalidOperationException("The lamp has no room."));

        Assert.Equal(CrashReport.ExitCode, code);
        Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        string[] log = File.ReadAllLines(Path.Combine(dir, FileLogSink.FileName));
        Assert.EndsWith(BuildInfo.Banner, log[0]);
        Assert.Contains(log, l => l.Contains("[error] The game stopped on an unexpected error"));
    }
}
