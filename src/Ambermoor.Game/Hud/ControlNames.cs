namespace Ambermoor.Game.Hud;

/// <summary>Keys and pad buttons as the screens name them, in the interface's language, and the night's actions by what is bound to them.</summary>
public static class ControlNames
{
    public static string KeyName(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => Texts.Get("keyname." + key),
    };

    public static string PadName(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        PadButton.Start => "START",
        PadButton.Select => "SELECT",
        >= PadButton.DpadUp and <= PadButton.DpadRight => Texts.Get("padname." + button),
        _ => button.ToString(),
    };

    /// <summary>What does <paramref name="action"/> on <paramref name="device"/> now, with its fixed second key if it has one.</summary>
    public static string Of(IKeyValueStore store, NightAction action, InputDevice device)
    {
        if (device == InputDevice.Gamepad) return PadName(NightBindings.PadOf(store, action));
        var extra = NightBindings.ExtraKey(action);
        var key = KeyName(NightBindings.KeyOf(store, action));
        return extra == Key.None ? key : key + " / " + KeyName(extra);
    }

    /// <summary>The one name of the action's own key or button, in brackets as the first night's lines print keys.</summary>
    public static string Bracketed(IKeyValueStore store, NightAction action, InputDevice device) =>
        "[" + (device == InputDevice.Gamepad ? PadName(NightBindings.PadOf(store, action)) : KeyName(NightBindings.KeyOf(store, action))) + "]";
}
