namespace Ambermoor.Engine.Dialogs;

/// <summary>Where a button sits in an alert dialog: positive on the right, neutral on the left, negative beside the positive one.</summary>
public enum AlertButtonRole { Positive, Neutral, Negative }

/// <summary>A caption and what a tap on it does.</summary>
public sealed record AlertButton(AlertButtonRole Role, string Caption, Action Handler);

/// <summary>
/// A native alert dialog: a title, a message and up to three buttons, one per role. A tap on a
/// button closes the dialog and then runs the button's handler.
/// </summary>
public sealed class AlertDialog
{
    private readonly AlertButton?[] buttons = new AlertButton?[3];

    public AlertDialog(string title, string message)
    {
        Title = title ?? "";
        Message = message ?? "";
    }

    public string Title { get; }
    public string Message { get; }

    /// <summary>Whether the back key or a tap outside may dismiss it without a button.</summary>
    public bool Cancellable { get; set; } = true;

    public AlertDialog Positive(string caption, Action handler) => Set(AlertButtonRole.Positive, caption, handler);
    public AlertDialog Neutral(string caption, Action handler) => Set(AlertButtonRole.Neutral, caption, handler);
    public AlertDialog Negative(string caption, Action handler) => Set(AlertButtonRole.Negative, caption, handler);

    public AlertButton? Button(AlertButtonRole role) => buttons[(int)role];

    /// <summary>The buttons in reading order, left to right: neutral, negative, positive.</summary>
    public IReadOnlyList<AlertButton> Buttons =>
        new[] { AlertButtonRole.Neutral, AlertButtonRole.Negative, AlertButtonRole.Positive }
            .Select(Button).OfType<AlertButton>().ToArray();

    private AlertDialog Set(AlertButtonRole role, string caption, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        buttons[(int)role] = new AlertButton(role, caption ?? "", handler);
        return this;
    }

    public override string ToString() => $"'{Title}' [{string.Join(", ", Buttons.Select(b => b.Caption))}]";
}
