/*
 * Clicks through the menu's settings to the bug report button and checks the toast for each
 * outcome: the path on success, the exception's message on failure, and a fixed sentence when no
 * report service is registered.
 */
namespace Ambermoor.Game.Tests.Flow;

public sealed class BugReportButtonTests
{
    private sealed class Reports(Func<string> write) : IBugReports
    {
        public string Write() => write();
    }

    /// <summary>
    /// A null writer stands for a game without the service, which differs from a service that
    /// throws.
    /// </summary>
    public static TheoryData<Func<string>?, string> Outcomes => new()
    {
        { () => "/data/reports/report-1", "Bug report written to /data/reports/report-1" },
        { () => throw new IOException("disk full"), "The bug report could not be written: disk full" },
        { null, "No bug report: there is no data folder to write it in." },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_settings_button_says_where_the_report_went_or_why_not(Func<string>? write, string said)
    {
        var game = new HeadlessHost();
        GameScenes.AddTo(game.Runtime.Scenes);
        if (write is not null) game.Runtime.Services.Register<IBugReports>(new Reports(write));
        game.Runtime.LoadSceneNow(SceneNames.Menu);
        game.Step(2);

        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(MenuButtons.Settings)));
        game.Step();
        Assert.True(game.Runtime.Ui.ClickButton(game.Runtime.Ui.FindButton(MenuButtons.BugReport)));

        // If no toast was made the left side is null, so the test fails on the comparison and not
        // with an exception.
        Assert.Equal(said, Scenes.Find(Toast.ObjectName)?.GetComponent<Toast>()!.Text);
    }
}
