namespace Ambermoor.Engine.Replay;

/// <summary>What kind of input a recorded event is.</summary>
public enum InputKind : byte
{
    /// <summary>A key pressed in the frame (<see cref="InputEvent.Value"/> is the <see cref="Input.Key"/>).</summary>
    Key,
    /// <summary>A pad button pressed in the frame (<see cref="InputEvent.Value"/> is the <see cref="Input.PadButton"/>).</summary>
    Pad,
    /// <summary>A button the pointer clicked, inside the frame's pointer handling.</summary>
    PointerClick,
    /// <summary>A button pressed from outside the frame, as automatic guards and scripts press them.</summary>
    Click,
    /// <summary>The time scale set from outside the frame (<see cref="InputEvent.Value"/> holds the float's bits).</summary>
    TimeScale,
    /// <summary>The window gained (1) or lost (0) the keyboard.</summary>
    Focus,
    /// <summary>The open dialog answered (<see cref="InputEvent.Value"/> is the button's role, -1 a dismissal).</summary>
    Dialog,
    /// <summary>The local time of day read from the system (<see cref="InputEvent.Value"/> in milliseconds since midnight).</summary>
    LocalTime,
}

/// <summary>One input the game received, with the frame it belongs to; buttons go by object name.</summary>
public readonly record struct InputEvent(int Frame, InputKind Kind, int Value, string? Name = null);
