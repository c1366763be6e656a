namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// The Settings' bug report: what <c>--report</c> writes, into a folder of its own under the data
/// directory, with the stored keys as they are now and this run's recording so far kept first, so
/// the report holds the night just played.
/// </summary>
public sealed class SessionBugReports(GameSession session, string dataDir) : IBugReports
{
    public string Write()
    {
        session.KeepRecording();
        string folder = BugReport.FolderFor(dataDir, DateTime.Now);
        var written = BugReport.Write(dataDir, folder, session.Runtime.Store.Snapshot());
        session.Runtime.Log.Info($"Bug report written to {folder}: {string.Join(", ", written)}");
        return folder;
    }
}
