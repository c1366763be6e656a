using Raylib_cs;

namespace Ambermoor.Desktop.Input;

/// <summary>Hands the window's mouse and keyboard to the runtime before each frame.</summary>
public sealed class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Map = BuildMap();
    private readonly List<Key> held = new(Map.Length);

    public void Feed(Runtime runtime)
    {
        runtime.Pointer.Feed(Raylib.GetMousePosition(),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonDown(MouseButton.Middle));
        held.Clear();
        foreach (var (from, to) in Map)
            if (Raylib.IsKeyDown(from)) held.Add(to);
        runtime.Keys.Feed(held);
    }

    /// <summary>Gives the game no pointer and no keys this frame (an open dialog has them).</summary>
    public static void FeedNothing(Runtime runtime)
    {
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
        };
        // Letters, digits and function keys run in the same order in both enumerations.
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
