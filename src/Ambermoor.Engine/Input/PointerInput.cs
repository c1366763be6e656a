using System.Numerics;

namespace Ambermoor.Engine.Input;

/// <summary>
/// Mouse or first touch. Hosts feed the sampled state before each frame, and the press and release
/// events seen since the last frame, so a press and release that both fall between two frames (a
/// quick tap) still make a click: the button then goes down and up in the same frame.
/// </summary>
public sealed class PointerInput
{
    private const int Buttons = 3;
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] fed = new bool[Buttons];
    private readonly bool[] fedPress = new bool[Buttons];
    private readonly bool[] fedRelease = new bool[Buttons];
    private readonly bool[] down = new bool[Buttons];
    private readonly bool[] up = new bool[Buttons];
    private readonly bool[] upBeforeDown = new bool[Buttons];
    private Vector2 fedPosition;

    /// <summary>Position in window pixels, origin top-left.</summary>
    public Vector2 Position { get; private set; }

    public void Feed(Vector2 position, bool left, bool right = false, bool middle = false)
    {
        fedPosition = position;
        fed[0] = left;
        fed[1] = right;
        fed[2] = middle;
    }

    /// <summary>A press event since the last frame, whatever the sampled state now says.</summary>
    public void Press(int button)
    {
        if (button is >= 0 and < Buttons) fedPress[button] = true;
    }

    /// <summary>A release event since the last frame, whatever the sampled state now says.</summary>
    public void Release(int button)
    {
        if (button is >= 0 and < Buttons) fedRelease[button] = true;
    }

    internal void BeginFrame()
    {
        Position = fedPosition;
        for (int i = 0; i < Buttons; i++)
        {
            bool was = held[i];
            down[i] = (fed[i] && !was) || fedPress[i];
            up[i] = (!fed[i] && was) || fedRelease[i];
            // Held before and after with both events: the old press ended before the new one began.
            upBeforeDown[i] = down[i] && up[i] && was;
            held[i] = fed[i];
            fedPress[i] = fedRelease[i] = false;
        }
    }

    public bool GetButton(int button) => button is >= 0 and < Buttons && held[button];
    public bool GetButtonDown(int button) => button is >= 0 and < Buttons && down[button];
    public bool GetButtonUp(int button) => button is >= 0 and < Buttons && up[button];
    /// <summary>This frame's release belongs to a press of an earlier frame and came before this frame's press.</summary>
    public bool WasReleasedBeforePressed(int button) => button is >= 0 and < Buttons && upBeforeDown[button];
    public int TouchCount => held[0] ? 1 : 0;
}
