namespace Ambermoor.Game.Flow;

/// <summary>The Settings' BUG REPORT: has the host write the report, and says on screen where it went, or why not.</summary>
public static class BugReportButton
{
    public static void Press()
    {
        var runtime = Runtime.Current;
        if (runtime.Services.Get<IBugReports>() is not { } reports)
        {
            Notices.Say("report.nowhere");
            return;
        }
        try
        {
            Notices.Say("report.written", reports.Write());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Could not write the bug report: {ex.Message}");
            Notices.Say("report.failed", ex.Message);
        }
    }
}
