namespace Ambermoor.Engine.Dialogs;

/// <summary>
/// The platform's alert dialogs: one on screen at a time, the others waiting in the order they
/// were asked for. Dialogs may be asked for from any thread; taps are answered on the main thread
/// (the window's input and scripts run there). A tap closes the dialog first and runs its handler
/// after, so a dialog asked for inside a handler waits its turn behind those already queued. A
/// tap aimed at a dialog that is no longer the open one is dropped, so no handler runs twice.
/// </summary>
public sealed class AlertDialogQueue
{
    private readonly object gate = new();
    private readonly Queue<AlertDialog> waiting = new();
    private readonly List<AlertDialog> shown = new();
    private readonly Logger log;
    private AlertDialog? current;

    public AlertDialogQueue(Logger log) => this.log = log;

    /// <summary>Told each answer, the button's role or null for a dismissal, so a recording keeps it.</summary>
    internal Action<AlertButtonRole?>? Answered { get; set; }

    /// <summary>The runtime's dialogs, made and registered on first use.</summary>
    public static AlertDialogQueue Of(Runtime runtime)
    {
        if (runtime.Services.Get<AlertDialogQueue>() is { } queue) return queue;
        queue = new AlertDialogQueue(runtime.Log);
        runtime.Services.Register(queue);
        return queue;
    }

    /// <summary>The dialog on screen, or null.</summary>
    public AlertDialog? Current { get { lock (gate) return current; } }

    public bool IsOpen => Current is not null;

    /// <summary>The open dialog's highlighted button, in reading order; the positive one (the last) when it comes up.</summary>
    public int Focus { get; private set; }

    /// <summary>
    /// A menu key or pad button on the open dialog, as everywhere in the interface: left and right
    /// (or Tab and the shoulders) move the highlight, Confirm presses it, Back closes a cancellable
    /// dialog. False when no dialog is open or the command does nothing here.
    /// </summary>
    public bool Navigate(UiCommand command)
    {
        var dialog = Current;
        int count = dialog?.Buttons.Count ?? 0;
        if (dialog is null) return false;
        switch (command)
        {
            case UiCommand.Right or UiCommand.Next or UiCommand.Down when count > 0:
                Focus = (Focus + 1) % count;
                return true;
            case UiCommand.Left or UiCommand.Previous or UiCommand.Up when count > 0:
                Focus = (Focus + count - 1) % count;
                return true;
            case UiCommand.Confirm when count > 0:
                return Press(dialog, dialog.Buttons[Math.Clamp(Focus, 0, count - 1)].Role);
            case UiCommand.Back:
                return Cancel(dialog);
            default:
                return false;
        }
    }

    public int WaitingCount { get { lock (gate) return waiting.Count; } }

    /// <summary>Every dialog that came on screen, in order (for tests and the state dump).</summary>
    public IReadOnlyList<AlertDialog> Shown { get { lock (gate) return shown.ToArray(); } }

    public void Show(AlertDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        lock (gate)
        {
            waiting.Enqueue(dialog);
            PromoteLocked();
        }
    }

    /// <summary>Taps a button of <paramref name="dialog"/>; false when that dialog is not the open one or has no such button.</summary>
    public bool Press(AlertDialog dialog, AlertButtonRole role)
    {
        AlertButton? button;
        lock (gate)
        {
            if (!ReferenceEquals(current, dialog) || dialog.Button(role) is null) return false;
            button = dialog.Button(role)!;
            current = null;
        }
        log.Info($"Dialog '{dialog.Title}': {button.Caption}");
        Answered?.Invoke(role);
        try { button.Handler(); }
        catch (Exception ex) { log.Error($"Dialog '{dialog.Title}', button {button.Caption}: {ex.GetType().Name}: {ex.Message}"); }
        lock (gate) PromoteLocked();
        return true;
    }

    /// <summary>Taps the open dialog's button with this caption (exact first, then ignoring letter case); false when there is none.</summary>
    public bool Press(string caption)
    {
        var dialog = Current;
        if (dialog is null) return false;
        var button = dialog.Buttons.FirstOrDefault(b => b.Caption == caption)
            ?? dialog.Buttons.FirstOrDefault(b => string.Equals(b.Caption, caption, StringComparison.OrdinalIgnoreCase));
        return button is not null && Press(dialog, button.Role);
    }

    /// <summary>The back key or a tap outside: closes a cancellable dialog without running a handler.</summary>
    public bool Cancel(AlertDialog dialog)
    {
        lock (gate)
        {
            if (!ReferenceEquals(current, dialog) || !dialog.Cancellable) return false;
            current = null;
            PromoteLocked();
        }
        log.Info($"Dialog '{dialog.Title}' dismissed");
        Answered?.Invoke(null);
        return true;
    }

    private void PromoteLocked()
    {
        if (current is not null || waiting.Count == 0) return;
        current = waiting.Dequeue();
        Focus = current.Buttons.Count - 1;
        shown.Add(current);
    }
}
