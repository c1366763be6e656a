using Raylib_cs;

namespace Ambermoor.Desktop.Input;

/// <summary>
/// Hands the window's mouse and keyboard to the runtime before each frame: the held state, and the
/// press and release events raylib kept since the last frame, so a quick tap between two samples is
/// a click or a key press rather than nothing.
/// </summary>
public sealed class RaylibInput(IMouseButtonHook mouse)
{
    private static readonly (KeyboardKey From, Key To)[] Map = BuildMap();
    private static readonly MouseButton[] Mouse = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Map.ToDictionary(m => m.From, m => m.To);
    private readonly List<Key> held = new(Map.Length);
    // Presses from raylib's queue, for the keys the window answers itself (fullscreen, screenshot).
    private readonly bool[] taps = new bool[Enum.GetValues<Key>().Length];

    public void Feed(Runtime runtime)
    {
        var pointer = runtime.Pointer;
        pointer.Feed(Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonDown(MouseButton.Middle));
        if (mouse.Installed) mouse.FeedTo(pointer);
        else
        {
            for (int i = 0; i < Mouse.Length; i++)
            {
                if (Raylib.IsMouseButtonPressed(Mouse[i])) pointer.Press(i);
                if (Raylib.IsMouseButtonReleased(Mouse[i])) pointer.Release(i);
            }
        }
        held.Clear();
        foreach (var (from, to) in Map)
            if (Raylib.IsKeyDown(from)) held.Add(to);
        runtime.Keys.Feed(held);
        Array.Clear(taps);
        // Raylib queues every key press of the frame, also one already released again.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (!ByRaylibKey.TryGetValue(key, out var mapped)) continue;
            runtime.Keys.Tap(mapped);
            taps[(int)mapped] = true;
        }
    }

    /// <summary>The game's key for a raylib key, or <see cref="Key.None"/>.</summary>
    public static Key KeyOf(KeyboardKey key) => ByRaylibKey.GetValueOrDefault(key, Key.None);

    /// <summary>True once if <paramref name="key"/> went down since the last feed, also when it came up again within the frame.</summary>
    public bool TakeTap(Key key)
    {
        bool tapped = taps[(int)key];
        taps[(int)key] = false;
        return tapped;
    }

    /// <summary>Gives the game no pointer and no keys this frame (an open dialog has them), and drops the clicks it had.</summary>
    public void FeedNothing(Runtime runtime)
    {
        mouse.Discard();
        runtime.Pointer.Feed(new System.Numerics.Vector2(-1f, -1f), false);
        runtime.Keys.Feed(Array.Empty<Key>());
    }

    private static (KeyboardKey, Key)[] BuildMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
        };
        // Letters, digits and function keys run in the same order in both enumerations.
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
