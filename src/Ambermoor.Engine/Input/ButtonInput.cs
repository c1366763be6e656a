namespace Ambermoor.Engine.Input;

/// <summary>
/// Buttons of one device per frame: those held and those pressed this frame. Hosts and scripts feed
/// it before a frame; a tap (down and up between two frames) still counts as pressed.
/// </summary>
public abstract class ButtonInput<T> where T : struct, Enum
{
    private readonly HashSet<T> held = new();
    private readonly HashSet<T> pressed = new();
    private readonly HashSet<T> fedHeld = new();
    private readonly HashSet<T> fedTaps = new();

    /// <summary>Sets the buttons held down for the next frame.</summary>
    public void Feed(IEnumerable<T> heldButtons)
    {
        fedHeld.Clear();
        fedHeld.UnionWith(heldButtons);
    }

    /// <summary>A press and release within one frame (scripts, fast taps).</summary>
    public void Tap(T button) => fedTaps.Add(button);

    /// <summary>Something was pressed this frame.</summary>
    public bool AnyPressed => pressed.Count > 0;

    internal void BeginFrame()
    {
        pressed.Clear();
        foreach (var b in fedHeld) if (!held.Contains(b)) pressed.Add(b);
        pressed.UnionWith(fedTaps);
        fedTaps.Clear();
        held.Clear();
        held.UnionWith(fedHeld);
    }

    /// <summary>The buttons pressed this frame, for the recorder (a set's own enumerator allocates nothing).</summary>
    internal HashSet<T> PressedButtons => pressed;

    public bool IsHeld(T button) => held.Contains(button);
    public bool WasPressed(T button) => pressed.Contains(button);
}
