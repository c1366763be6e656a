/*
 * Checks what is left after an unexpected error: a crash file, an entry in the log and one line
 * for the player. Two tests call CrashReport.Write directly with a fixed time, and the third
 * throws inside GameStartup.RunReportingCrashes to cover the whole path to the exit code. That one
 * swaps the process-wide error stream, which is why the class belongs to a collection that does
 * not run in parallel with others.
 */
namespace Ambermoor.Desktop.Tests;

/// <summary>Tests that write to the process's own standard error run alone, so no test that reads that stream catches their lines.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStandardError
{
    /// <summary>
    /// The definition and the test class are matched by this string alone, so both take it from
    /// here.
    /// </summary>
    public const string Name = "the process's standard error";
}

[Collection(ProcessStandardError.Name)]
public sealed class CrashReportTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-crash-").FullName;
    /// <summary>
    /// The one-digit minute and second show the padding in the file name: 19:05:07 becomes 190507.
    /// </summary>
    private static readonly DateTime At = new(2026, 12, 31, 19, 5, 7);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static Exception Thrown()
    {
        // An exception gets its stack trace only when thrown, and the tests look for this method's
        // name in it. The message has two lines because the player's line must stop after the
        // first.
        try { throw new InvalidOperationException("The lamp has no room.\nSecond line of detail."); }
        catch (InvalidOperationException ex) { return ex; }
    }

    [Fact]
    public void AnUnexpectedError_GoesToTheLogAndACrashFile_AndThePlayerGetsOneLine()
    {
        // The sink is closed at the end of this block, before the log file is read back.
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
        // The folder's parent is missing as well, so no crash file can be written; the line then
        // leaves out the sentence about details.
        Assert.Equal("Ambermoor stopped on an unexpected error (InvalidOperationException: The lamp has no room.).",
            CrashReport.Write(Thrown(), Path.Combine(dir, "gone", "deeper"), null, At));
    }

    [Fact]
    public void ACrashInTheRun_IsReported_WithTheRunsLog()
    {
        var options = CommandLineParser.Parse(["--headless", "--data-dir", dir]);
        int code;
        var told = new StringWriter();
        var stderr = Console.Error;
        Console.SetError(told);
        try
        {
            // Declared inside the try, so it is disposed before the finally block restores the
            // stream: anything told while closing is still captured, and the log is closed before
            // it is read.
            using var startup = new GameStartup(options, new SilentAudioOutput());
            code = startup.RunReportingCrashes(() => throw new InvalidOperationException("The lamp has no room."));
        }
        finally
        {
            Console.SetError(stderr);
        }

        Assert.Equal(CrashReport.ExitCode, code);
        Assert.StartsWith("Ambermoor stopped on an unexpected error (InvalidOperationException: The lamp has no room.). The details are in ", told.ToString());
        Assert.Single(told.ToString().TrimEnd().Split('\n'));
        Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        string[] log = File.ReadAllLines(Path.Combine(dir, FileLogSink.FileName));
        // The banner must open the log; EndsWith leaves room for what the log puts before each
        // text.
        Assert.EndsWith(BuildInfo.Banner, log[0]);
        Assert.Contains(log, l => l.Contains("[error] The game stopped on an unexpected error"));
    }
}
