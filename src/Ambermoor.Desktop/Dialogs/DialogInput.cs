using System.Numerics;

namespace Ambermoor.Desktop.Dialogs;

/// <summary>One frame of the input an open dialog reads: the pointer, its left button's edges and the dialog's keys.</summary>
public readonly record struct DialogInputFrame(Vector2 Pointer, bool Down, bool Up, UiCommand Command = UiCommand.None);

/// <summary>
/// Turns a frame's input into taps on the open dialog. A button fires when the left button goes
/// down and comes up on it, even within one frame, so a quick tap is never lost; a press that began
/// before the dialog came up, or on another button, fires nothing. The menu keys and pad buttons
/// work the dialog as they work every screen (<see cref="AlertDialogQueue.Navigate"/>); a press
/// beside the plate closes only a cancellable dialog.
/// </summary>
public sealed class DialogInput
{
    private AlertDialog? seen;

    /// <summary>The button the pointer went down on, while it is held.</summary>
    public AlertButton? Pressed { get; private set; }

    public void Handle(AlertDialogQueue dialogs, AlertDialog dialog, DialogLayout layout, in DialogInputFrame input)
    {
        if (!ReferenceEquals(dialog, seen))
        {
            seen = dialog;
            Pressed = null;
        }
        if (input.Command != UiCommand.None)
        {
            dialogs.Navigate(input.Command);
            return;
        }

        if (input.Down)
        {
            Pressed = layout.ButtonAt(input.Pointer);
            if (Pressed is null && !layout.Panel.Contains(input.Pointer)) dialogs.Cancel(dialog);
        }
        if (input.Up)
        {
            var released = Pressed;
            Pressed = null;
            if (released is not null && released == layout.ButtonAt(input.Pointer)) dialogs.Press(dialog, released.Role);
        }
    }
}
