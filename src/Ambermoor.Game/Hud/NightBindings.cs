using System.Runtime.CompilerServices;

namespace Ambermoor.Game.Hud;

/// <summary>
/// Which key and which pad button do each night action. Each action has one key and one button the
/// player may change in Settings (stored under keys of our own), and may keep a fixed second key
/// (Tab for the office, P for pause, the D-pad's sides for the cameras); 1 to 9 always pick a
/// camera. A key or button already doing something is refused, so no press ever means two things.
/// </summary>
public static class NightBindings
{
    public static readonly NightAction[] Actions = Enum.GetValues<NightAction>();

    // Each action's stored names, made once: the night asks for every binding every frame.
    private static readonly string[] KeyNames = Actions.Select(a => SaveKeys.BoundKey(a.ToString())).ToArray();
    private static readonly string[] PadNames = Actions.Select(a => SaveKeys.BoundPad(a.ToString())).ToArray();

    /// <summary>Counts the changes of any binding, so labels naming keys know to write themselves again.</summary>
    public static int Version { get; private set; }

    /// <summary>Keys that always do what they do, beside the ones that can be changed.</summary>
    public static readonly Key[] CameraKeys =
        { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9 };

    public static Key DefaultKey(NightAction action) => action switch
    {
        NightAction.Office => Key.Space,
        NightAction.NextCamera => Key.Right,
        NightAction.PreviousCamera => Key.Left,
        NightAction.LeftDoor => Key.Q,
        NightAction.RightDoor => Key.E,
        NightAction.Light => Key.F,
        NightAction.Battery => Key.B,
        NightAction.StartNight => Key.Enter,
        NightAction.Video => Key.V,
        _ => Key.Escape,
    };

    public static PadButton DefaultPad(NightAction action) => action switch
    {
        NightAction.Office => PadButton.DpadDown,
        NightAction.NextCamera => PadButton.RightShoulder,
        NightAction.PreviousCamera => PadButton.LeftShoulder,
        NightAction.LeftDoor => PadButton.LeftTrigger,
        NightAction.RightDoor => PadButton.RightTrigger,
        NightAction.Light => PadButton.X,
        NightAction.Battery => PadButton.Y,
        NightAction.StartNight => PadButton.A,
        NightAction.Video => PadButton.Select,
        _ => PadButton.Start,
    };

    /// <summary>The fixed second key of an action, or <see cref="Key.None"/>.</summary>
    public static Key ExtraKey(NightAction action) => action switch
    {
        NightAction.Office => Key.Tab,
        NightAction.Pause => Key.P,
        _ => Key.None,
    };

    /// <summary>The D-pad's sides step through the cameras too, unless the player gave them another job.</summary>
    public static PadButton ExtraPad(NightAction action) => action switch
    {
        NightAction.NextCamera => PadButton.DpadRight,
        NightAction.PreviousCamera => PadButton.DpadLeft,
        _ => PadButton.None,
    };

    public static Key KeyOf(IKeyValueStore store, NightAction action) => Stored(store.GetInt(KeyNames[(int)action]), DefaultKey(action));

    public static PadButton PadOf(IKeyValueStore store, NightAction action) => Stored(store.GetInt(PadNames[(int)action]), DefaultPad(action));

    /// <summary>The action's key or pad button (its own or its fixed second one) went down this frame.</summary>
    public static bool Pressed(IKeyValueStore store, Runtime runtime, NightAction action)
    {
        var (extraKey, extraPad) = (ExtraKey(action), ExtraPad(action));
        return runtime.Keys.WasPressed(KeyOf(store, action)) || (extraKey != Key.None && runtime.Keys.WasPressed(extraKey)) ||
            runtime.Pad.WasPressed(PadOf(store, action)) || (extraPad != PadButton.None && runtime.Pad.WasPressed(extraPad));
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>; null when done, otherwise the text
    /// key naming what already has it (another action, the cameras' digits, or a window shortcut).
    /// </summary>
    public static string? BindKey(IKeyValueStore store, NightAction action, Key key)
    {
        if (KeyOwner(store, key, action) is { } owner) return owner;
        store.SetInt(KeyNames[(int)action], (int)key);
        Version++;
        return null;
    }

    public static string? BindPad(IKeyValueStore store, NightAction action, PadButton button)
    {
        if (PadOwner(store, button, action) is { } owner) return owner;
        store.SetInt(PadNames[(int)action], (int)button);
        Version++;
        return null;
    }

    /// <summary>The text key naming an action in the keys panel.</summary>
    public static string Label(NightAction action) => "bind." + action.ToString().ToLowerInvariant();

    /// <summary>Every action back to its first key and button.</summary>
    public static void Reset(IKeyValueStore store)
    {
        foreach (var action in Actions)
        {
            store.DeleteKey(KeyNames[(int)action]);
            store.DeleteKey(PadNames[(int)action]);
        }
        Version++;
    }

    /// <summary>What other than <paramref name="except"/> already answers <paramref name="key"/> (a text key naming it), or null.</summary>
    public static string? KeyOwner(IKeyValueStore store, Key key, NightAction except)
    {
        if (Array.IndexOf(CameraKeys, key) >= 0) return "keys.camera";
        if (key == Key.F11) return "keys.fullscreen";
        if (key == Key.F12) return "keys.screenshot";
        foreach (var action in Actions)
            if (action != except && (KeyOf(store, action) == key || ExtraKey(action) == key)) return Label(action);
        return null;
    }

    public static string? PadOwner(IKeyValueStore store, PadButton button, NightAction except)
    {
        foreach (var action in Actions)
            if (action != except && (PadOf(store, action) == button || ExtraPad(action) == button)) return Label(action);
        return null;
    }

    /// <summary>The key or button stored, or the default where none is (0) or the value names none; without boxing, as it runs every frame.</summary>
    private static T Stored<T>(int value, T fallback) where T : struct, Enum
    {
        if (value == 0) return fallback;
        var stored = Unsafe.As<int, T>(ref value);
        return Enum.IsDefined(stored) ? stored : fallback;
    }
}
