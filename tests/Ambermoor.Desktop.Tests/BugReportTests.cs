/*
 * Fills a data directory with saved keys, two logs and two recordings, runs BugReport.Run on it
 * and reads the report folder that comes out. The test runs once with consent 1 and once with 0,
 * and the shared flag says whether the recording and the progress key should be there.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class BugReportTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("amb-report-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_report_holds_the_logs_and_build_and_only_what_the_consent_shares(int consent, bool shared)
    {
        var store = new JsonFileStore(dir, (_, _) => { });
        store.SetInt(SaveKeys.GdprConfirmed, consent);
        store.SetInt(SaveKeys.LevelMax, 3);
        store.SetInt(SaveKeys.Language, 1);
        store.SetInt(SaveKeys.WindowX, 40);
        // BugReport.Run gets only the directory's path, so the keys must be on disk before it
        // starts.
        store.Flush();
        File.WriteAllText(Path.Combine(dir, FileLogSink.FileName), "this run");
        File.WriteAllText(Path.Combine(dir, FileLogSink.PreviousFileName), "the run before");
        Directory.CreateDirectory(Path.Combine(dir, RunRecording.Folder));
        // The second name is later both by its date and by the order of writing, so it is the one
        // expected as the newest.
        foreach (var name in new[] { "night-20260101-000000", "night-20261231-235959" })
            File.WriteAllText(Path.Combine(dir, RunRecording.Folder, name + Recording.Extension), name);
        string report = Path.Combine(dir, "report");

        Assert.Equal(0, BugReport.Run(dir, report));

        Assert.Equal("the run before", File.ReadAllText(Path.Combine(report, FileLogSink.PreviousFileName)));
        Assert.Contains(BuildInfo.Version, File.ReadAllText(Path.Combine(report, "build.txt")));
        var recordings = Directory.GetFiles(report, "*" + Recording.Extension).Select(Path.GetFileName);
        // With consent only the newest recording is copied; without it the list must be empty, not
        // merely shorter.
        Assert.Equal(shared ? ["night-20261231-235959" + Recording.Extension] : [], recordings);
        string keys = File.ReadAllText(Path.Combine(report, "keys.json"));
        Assert.Contains(SaveKeys.Language, keys);
        // Three kinds of key are told apart in the raw JSON text: Language is there at either
        // consent, LevelMax only at 1, and WindowX at neither.
        Assert.Equal(shared, keys.Contains(SaveKeys.LevelMax));
        Assert.DoesNotContain(SaveKeys.WindowX, keys);
    }
}
