using System.Numerics;

namespace Ambermoor.Desktop.Dialogs;

/// <summary>One frame of the input an open dialog reads: the pointer, its left button's edges and the dialog's keys.</summary>
public readonly record struct DialogInputFrame(Vector2 Pointer, bool Down, bool Up, bool Next = false, bool Previous = false, bool Confirm = false, bool Back = false);

/// <summary>
/// Turns a frame's input into taps on the open dialog. A button fires when the left button goes
/// down and comes up on it, even within one frame, so a quick tap is never lost; a press that began
/// before the dialog came up, or on another button, fires nothing. Next, Previous and Confirm move
/// the highlighted button and press it; Back and a press beside the plate close only a cancellable dialog.
/// </summary>
public sealed class DialogInput
{
    private AlertDialog? seen;

    /// <summary>The button the pointer went down on, while it is held.</summary>
    public AlertButton? Pressed { get; private set; }

    /// <summary>The highlighted button, in reading order; the positive one when a dialog comes up.</summary>
    public int Focus { get; private set; }

    public void Handle(AlertDialogQueue dialogs, AlertDialog dialog, DialogLayout layout, in DialogInputFrame input)
    {
        if (!ReferenceEquals(dialog, seen))
        {
            seen = dialog;
            Pressed = null;
            Focus = dialog.Buttons.Count - 1;
        }
        int count = dialog.Buttons.Count;
        if (count > 0 && input.Next) Focus = (Focus + 1) % count;
        if (count > 0 && input.Previous) Focus = (Focus + count - 1) % count;
        if (count > 0 && input.Confirm)
        {
            dialogs.Press(dialog, dialog.Buttons[Math.Clamp(Focus, 0, count - 1)].Role);
            return;
        }
        if (input.Back && dialogs.Cancel(dialog)) return;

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
