/*
 * Checks a queue that keeps one dialog open and the others waiting in order. The tests show
 * dialogs, then answer the open one by role or by caption, or cancel it, and closing it brings up
 * the next. Handlers write to the shared list ran, which therefore tells which buttons took effect
 * and how often.
 */
namespace Ambermoor.Engine.Tests.Dialogs;

public sealed class AlertDialogQueueTests
{
    private readonly AlertDialogQueue dialogs = new(new Logger(() => 0));
    private readonly List<string> ran = new();

    /// <summary>
    /// Not cancellable, so a test has to close it through one of its two buttons, and the press
    /// leaves title and caption in ran.
    /// </summary>
    private AlertDialog Dialog(string title) => new AlertDialog(title, "text") { Cancellable = false }
        .Positive("OK", () => ran.Add(title + " OK"))
        .Negative("NO", () => ran.Add(title + " NO"));

    [Fact]
    public void OneAtATime_InTheOrderAskedFor_AndOneAskedForInAHandlerWaitsBehindTheQueued()
    {
        var second = Dialog("second");
        var nested = Dialog("nested");
        var first = new AlertDialog("first", "text").Positive("OK", () => dialogs.Show(nested));
        dialogs.Show(first);
        dialogs.Show(second);
        Assert.Same(first, dialogs.Current);

        // The handler shows nested while second is already waiting, so second comes up next and
        // nested is the one left in WaitingCount.
        Assert.True(dialogs.Press(first, AlertButtonRole.Positive));
        Assert.Same(second, dialogs.Current);
        Assert.Equal(1, dialogs.WaitingCount);

        Assert.True(dialogs.Press("ok"));
        Assert.Same(nested, dialogs.Current);
        Assert.Equal(new[] { first, second, nested }, dialogs.Shown);
    }

    [Fact]
    public void ATapOnADialogNoLongerOpen_IsDropped_SoNoHandlerRunsTwice()
    {
        var first = Dialog("first");
        dialogs.Show(first);
        dialogs.Show(Dialog("second"));

        Assert.True(dialogs.Press(first, AlertButtonRole.Negative));
        // By now second is open and has the same two roles. A press that ignored which dialog it
        // was meant for would answer second and add a line to ran.
        Assert.False(dialogs.Press(first, AlertButtonRole.Negative));
        Assert.False(dialogs.Press(first, AlertButtonRole.Positive));

        Assert.Equal(new[] { "first NO" }, ran);
        Assert.Equal("second", dialogs.Current!.Title);
    }

    [Theory]
    [InlineData("MAYBE")]
    [InlineData("")]
    public void ACaptionTheOpenDialogLacks_PressesNothing(string caption)
    {
        dialogs.Show(Dialog("only"));

        Assert.False(dialogs.Press(caption));
        // This dialog does have a positive button but was not shown, so the press must not fall
        // through to the open one.
        Assert.False(dialogs.Press(Dialog("stranger"), AlertButtonRole.Positive));

        Assert.Empty(ran);
        Assert.Equal("only", dialogs.Current!.Title);
    }

    [Fact]
    public void NotCancellable_StaysOpenOnCancel_ACancellableOneClosesWithoutAHandler()
    {
        var fixedOne = Dialog("fixed");
        dialogs.Show(fixedOne);
        Assert.False(dialogs.Cancel(fixedOne));
        Assert.Same(fixedOne, dialogs.Current);

        dialogs.Press(fixedOne, AlertButtonRole.Positive);
        var loose = new AlertDialog("loose", "text").Positive("OK", () => ran.Add("loose OK"));
        dialogs.Show(loose);
        Assert.True(dialogs.Cancel(loose));

        Assert.Null(dialogs.Current);
        Assert.Equal(new[] { "fixed OK" }, ran);
    }

    [Fact]
    public void AHandlerThatThrows_IsLogged_AndTheNextDialogStillComesUp()
    {
        var log = new Logger(() => 0);
        var queue = new AlertDialogQueue(log);
        var broken = new AlertDialog("broken", "text").Positive("OK", () => throw new InvalidOperationException("no store"));
        queue.Show(broken);
        queue.Show(Dialog("next"));

        // Press still returns true: the button was found and pressed, and the exception from its
        // handler ends up in the log instead of here.
        Assert.True(queue.Press("OK"));

        Assert.Equal("next", queue.Current!.Title);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("no store"));
    }

    [Fact]
    public void DialogsAskedForFromManyThreads_AllComeUp_OneAtATime()
    {
        Parallel.For(0, 200, i => dialogs.Show(Dialog("d" + i)));

        // Parallel.For returns only when its Show calls are done, so from here a single thread
        // answers and the plain list ran needs no lock. 200 answers with 200 distinct entries mean
        // that no dialog was lost or came up twice.
        int answered = 0;
        while (dialogs.Current is { } open)
        {
            Assert.True(dialogs.Press(open, AlertButtonRole.Positive));
            answered++;
        }
        Assert.Equal(200, answered);
        Assert.Equal(200, ran.Distinct().Count());
    }
}
