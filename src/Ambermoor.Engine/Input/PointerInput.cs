using System.Numerics;

namespace Ambermoor.Engine.Input;

/// <summary>Mouse or first touch. Hosts feed the raw state before each frame; edges are found per frame.</summary>
public sealed class PointerInput
{
    private const int Buttons = 3;
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] fed = new bool[Buttons];
    private readonly bool[] down = new bool[Buttons];
    private readonly bool[] up = new bool[Buttons];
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

    internal void BeginFrame()
    {
        Position = fedPosition;
        for (int i = 0; i < Buttons; i++)
        {
            down[i] = fed[i] && !held[i];
            up[i] = !fed[i] && held[i];
            held[i] = fed[i];
        }
    }

    public bool GetButton(int button) => button is >= 0 and < Buttons && held[button];
    public bool GetButtonDown(int button) => button is >= 0 and < Buttons && down[button];
    public bool GetButtonUp(int button) => button is >= 0 and < Buttons && up[button];
    public int TouchCount => held[0] ? 1 : 0;
}
