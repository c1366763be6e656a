/*
 * Feeds DialogInput one frame at a time and checks which button actions run and which dialog is
 * left in the queue. Open queues a dialog whose buttons write their title and caption to ran, and
 * Frame passes the pointer or a command to the dialog now showing. The queue and the input live
 * through the whole test, so a press begun in one frame can matter in the next.
 */
using System.Numerics;

namespace Ambermoor.Desktop.Tests;

public sealed class DialogInputTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly AlertDialogQueue dialogs = new(new Logger(() => 0));
    private readonly DialogInput input = new();
    private readonly List<string> ran = new();

    /// <summary>
    /// Stands in for a font: each character is half its pixel size wide, bold or not.
    /// </summary>
    private static float Measure(string text, float pixels, bool bold) => text.Length * pixels * 0.5f;

    private AlertDialog Open(string title, bool cancellable = false)
    {
        var dialog = new AlertDialog(title, "text") { Cancellable = cancellable }
            .Positive("PROCEED", () => ran.Add(title + " PROCEED"))
            .Neutral("MORE INFO", () => ran.Add(title + " MORE INFO"));
        dialogs.Show(dialog);
        return dialog;
    }

    /// <summary>
    /// Captions must be unique within a dialog, as Single throws on a second match.
    /// </summary>
    private Vector2 Centre(string caption) =>
        Layout().Buttons.Single(b => b.Button.Caption == caption).Rect.Centre;

    private DialogLayout Layout() => DialogLayout.Build(dialogs.Current!, Screen, Measure);

    private void Frame(DialogInputFrame frame)
    {
        // The layout is built anew for the dialog now in front, and with an empty queue the frame
        // is dropped.
        if (dialogs.Current is { } dialog) input.Handle(dialogs, dialog, Layout(), frame);
    }

    [Fact]
    public void ATapWithinOneFrame_PressesTheButton_Once()
    {
        Open("first");
        var at = Centre("PROCEED");

        Frame(new(at, Down: true, Up: true));
        Frame(new(at, Down: false, Up: true));

        Assert.Equal(new[] { "first PROCEED" }, ran);
        Assert.Null(dialogs.Current);
    }

    [Fact]
    public void DownOnOneButtonAndUpOnAnother_PressesNothing()
    {
        Open("first");

        Frame(new(Centre("PROCEED"), Down: true, Up: false));
        Frame(new(Centre("MORE INFO"), Down: false, Up: true));

        Assert.Empty(ran);
        Assert.NotNull(dialogs.Current);
    }

    [Fact]
    public void APressOnTheClosedDialog_DoesNotCarryOverToTheNextOneAtTheSameSpot()
    {
        Open("first");
        Open("second");
        // Taken while the first dialog shows. The second has the same buttons, so the release in
        // the next frame falls on its PROCEED, which must not run.
        var at = Centre("PROCEED");

        Frame(new(at, Down: true, Up: true));
        Frame(new(at, Down: false, Up: true));

        Assert.Equal(new[] { "first PROCEED" }, ran);
        Assert.Equal("second", dialogs.Current!.Title);
    }

    [Theory]
    [InlineData(false, 0, "first PROCEED")]
    [InlineData(true, 1, "first MORE INFO")]
    [InlineData(true, 2, "first PROCEED")]
    public void TheKeys_MoveTheHighlightFromTheProceedButton_AndPressIt(bool forward, int steps, string expected)
    {
        Open("first");
        // A frame without input puts the highlight on PROCEED, index 1 after MORE INFO at 0. One
        // step forward wraps to 0, and two come back to 1.
        Frame(new(Vector2.Zero, false, false));
        Assert.Equal(1, dialogs.Focus);

        for (int i = 0; i < steps; i++) Frame(new(Vector2.Zero, false, false, forward ? UiCommand.Next : UiCommand.Previous));
        Frame(new(Vector2.Zero, false, false, UiCommand.Confirm));

        Assert.Equal(new[] { expected }, ran);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void EscapeOrAPressBesideThePlate_ClosesOnlyACancellableDialog(bool cancellable, bool staysOpen)
    {
        Open("first", cancellable);
        Frame(new(Vector2.Zero, false, false, UiCommand.Back));
        Assert.Equal(staysOpen, dialogs.Current is not null);

        // The point lies in the window's corner, outside the centred plate. A dialog that Back has
        // already closed gets no press.
        if (staysOpen) Frame(new(new Vector2(4, 4), Down: true, Up: true));

        Assert.Equal(staysOpen, dialogs.Current is not null);
        // Closing this way runs no button's action.
        Assert.Empty(ran);
    }
}
