namespace Ambermoor.Desktop.Input;

/// <summary>
/// Which mouse buttons went down and which came up since they were last taken. Both edges of one
/// button are kept, so a press and its release inside one frame still make a click for whoever
/// takes them: the game's pointer or an open dialog, never both.
/// </summary>
public sealed class ButtonEdges
{
    private readonly bool[] pressed;
    private readonly bool[] released;

    public ButtonEdges(int buttons)
    {
        pressed = new bool[buttons];
        released = new bool[buttons];
    }

    public int Count => pressed.Length;

    /// <summary>Notes an event of the window system; buttons past <see cref="Count"/> are ignored.</summary>
    public void Record(int button, bool press)
    {
        if (button < 0 || button >= pressed.Length) return;
        if (press) pressed[button] = true;
        else released[button] = true;
    }

    /// <summary>The edges of <paramref name="button"/> since the last take, which forgets them.</summary>
    public (bool Pressed, bool Released) Take(int button)
    {
        var edges = (pressed[button], released[button]);
        pressed[button] = released[button] = false;
        return edges;
    }

    /// <summary>Forgets every edge (input no one may act on, such as a tap while a dialog answers).</summary>
    public void Clear()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }
}
