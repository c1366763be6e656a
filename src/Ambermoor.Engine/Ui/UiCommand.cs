namespace Ambermoor.Engine.Ui;

/// <summary>What a key or a pad button means to a menu or a dialog.</summary>
public enum UiCommand { None, Up, Down, Left, Right, Next, Previous, Confirm, Back }

/// <summary>
/// The one table of menu keys and pad buttons: arrows or D-pad move, Tab goes to the next control,
/// Enter, Space or A press it, Esc, Backspace or B go back. Menus and dialogs both read it.
/// </summary>
public static class UiCommands
{
    public static UiCommand ForKey(Key key) => key switch
    {
        Key.Up => UiCommand.Up,
        Key.Down => UiCommand.Down,
        Key.Left => UiCommand.Left,
        Key.Right => UiCommand.Right,
        Key.Tab => UiCommand.Next,
        Key.Enter or Key.Space => UiCommand.Confirm,
        Key.Escape or Key.Backspace => UiCommand.Back,
        _ => UiCommand.None,
    };

    public static UiCommand ForPad(PadButton button) => button switch
    {
        PadButton.DpadUp => UiCommand.Up,
        PadButton.DpadDown => UiCommand.Down,
        PadButton.DpadLeft => UiCommand.Left,
        PadButton.DpadRight => UiCommand.Right,
        PadButton.RightShoulder => UiCommand.Next,
        PadButton.LeftShoulder => UiCommand.Previous,
        PadButton.A => UiCommand.Confirm,
        PadButton.B => UiCommand.Back,
        _ => UiCommand.None,
    };

    /// <summary>The commands pressed this frame on either device, keys first.</summary>
    public static void Pressed(KeyboardInput keys, GamepadInput pad, List<UiCommand> into)
    {
        into.Clear();
        foreach (var key in MenuKeys) if (keys.WasPressed(key)) into.Add(ForKey(key));
        foreach (var button in MenuButtons) if (pad.WasPressed(button)) into.Add(ForPad(button));
    }

    private static readonly Key[] MenuKeys = Enum.GetValues<Key>().Where(k => ForKey(k) != UiCommand.None).ToArray();
    private static readonly PadButton[] MenuButtons = Enum.GetValues<PadButton>().Where(b => ForPad(b) != UiCommand.None).ToArray();
}
