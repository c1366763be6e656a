namespace Ambermoor.Engine.Input;

/// <summary>Keys the game reacts to; hosts map their own key codes onto these.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>Keyboard state per frame: held keys and the ones pressed this frame.</summary>
public sealed class KeyboardInput
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> fedHeld = new();
    private readonly HashSet<Key> fedTaps = new();

    /// <summary>Sets the keys held down for the next frame.</summary>
    public void Feed(IEnumerable<Key> heldKeys)
    {
        fedHeld.Clear();
        fedHeld.UnionWith(heldKeys);
    }

    /// <summary>A press and release within one frame (scripts, fast taps).</summary>
    public void Tap(Key key) => fedTaps.Add(key);

    internal void BeginFrame()
    {
        pressed.Clear();
        foreach (var k in fedHeld) if (!held.Contains(k)) pressed.Add(k);
        pressed.UnionWith(fedTaps);
        fedTaps.Clear();
        held.Clear();
        held.UnionWith(fedHeld);
    }

    /// <summary>The keys pressed this frame, for the recorder (a set's own enumerator allocates nothing).</summary>
    internal HashSet<Key> PressedKeys => pressed;

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => pressed.Contains(key);
}
