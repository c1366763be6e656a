namespace Ambermoor.Engine.Input;

/// <summary>Keys the game reacts to; hosts map their own key codes onto these. Bindings store them by number, so new keys go at the end.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Backspace, Minus, Equal, Comma, Period, Slash, Semicolon, LeftBracket, RightBracket,
}

/// <summary>Keyboard state per frame: held keys and the ones pressed this frame.</summary>
public sealed class KeyboardInput : ButtonInput<Key>;
