/*
 * Runs click commands from a script against an open dialog. OpenDialog puts the dialog on the
 * queue that belongs to the fixture's runtime, and has to come before f.Run so that the dialog is
 * already up when the click is carried out.
 */
namespace Ambermoor.Engine.Tests.Dialogs;

public sealed class DialogScriptTests
{
    private readonly ScriptFixture f = new();

    private AlertDialogQueue OpenDialog(List<string> ran)
    {
        var dialogs = AlertDialogQueue.Of(f.Host.Runtime);
        dialogs.Show(new AlertDialog("Question", "text") { Cancellable = false }
            .Positive("PROCEED", () => ran.Add("proceed"))
            .Neutral("MORE INFO", () => ran.Add("more")));
        return dialogs;
    }

    [Theory]
    [InlineData("PROCEED", "proceed")]
    [InlineData("proceed", "proceed")]
    [InlineData("\"MORE INFO\"", "more")]
    public void Click_ReachesTheOpenDialogsButtonByCaption(string name, string expected)
    {
        var ran = new List<string>();
        var dialogs = OpenDialog(ran);

        // Captions match regardless of case, and one that contains a space is quoted to stay a
        // single name.
        f.Run($"2 click {name}", frames: 2);

        Assert.Equal(new[] { expected }, ran);
        Assert.Null(dialogs.Current);
    }

    [Fact]
    public void WhileADialogIsOpen_AButtonBehindItCannotBeClicked()
    {
        var ran = new List<string>();
        var dialogs = OpenDialog(ran);

        // The name is looked up among the open dialog's buttons, so the click ends in a warning
        // and the dialog stays.
        f.Run("1 click StartButton", frames: 1);

        Assert.Equal(0, f.Clicks);
        Assert.Empty(ran);
        Assert.NotNull(dialogs.Current);
        Assert.Contains(f.Lines(LogLevel.Warning), l => l.Text.Contains("has no button 'StartButton'"));
    }
}
