using Raylib_cs;

namespace Ambermoor.Desktop.Input;

/// <summary>
/// Hands the first gamepad to the runtime before each frame, through raylib's gamepad calls: whether
/// one is plugged in, and the buttons it holds. A pad plugged in or pulled out while the game runs is
/// noticed on the next frame and said in the log. Triggers read as buttons also on pads that give
/// them only as an axis.
/// </summary>
public sealed class RaylibPad
{
    private const int First = 0;
    /// <summary>How far a trigger axis (-1 released, 1 full) must go to count as pressed.</summary>
    private const float TriggerPressed = 0.5f;

    private static readonly (GamepadButton From, PadButton To)[] Map =
    {
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger), (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Select), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    };

    private readonly Logger log;
    private readonly List<PadButton> held = new(Map.Length);
    private readonly List<PadButton> pressed = new(Map.Length);
    private readonly HashSet<PadButton> before = new();
    private bool connected;

    public RaylibPad(Logger log) => this.log = log;

    /// <summary>Reads the pad and gives it to the runtime.</summary>
    public void Feed(Runtime runtime)
    {
        Poll();
        runtime.Pad.FeedConnection(connected, connected ? Raylib.GetGamepadName_(First) : "");
        runtime.Pad.Feed(held);
    }

    /// <summary>Reads the pad for someone who takes it instead of the game (an open dialog); the game's pad is let go.</summary>
    public IReadOnlyList<PadButton> PressedButtons(Runtime runtime)
    {
        Poll();
        runtime.Pad.Feed(Array.Empty<PadButton>());
        return pressed;
    }

    /// <summary>Reads the pad for no one (a dialog just answered); true while it still holds a button.</summary>
    public bool StillHeld(Runtime runtime)
    {
        PressedButtons(runtime);
        return held.Count > 0;
    }

    private void Poll()
    {
        bool now = Raylib.IsGamepadAvailable(First);
        if (now != connected) log.Info(now ? $"Gamepad plugged in: {Raylib.GetGamepadName_(First)}." : "Gamepad pulled out.");
        connected = now;
        before.Clear();
        before.UnionWith(held);
        held.Clear();
        pressed.Clear();
        if (!connected) return;
        foreach (var (from, to) in Map)
            if (Raylib.IsGamepadButtonDown(First, from)) held.Add(to);
        Trigger(GamepadAxis.LeftTrigger, PadButton.LeftTrigger);
        Trigger(GamepadAxis.RightTrigger, PadButton.RightTrigger);
        foreach (var button in held)
            if (!before.Contains(button)) pressed.Add(button);
    }

    private void Trigger(GamepadAxis axis, PadButton button)
    {
        if (!held.Contains(button) && Raylib.GetGamepadAxisCount(First) > (int)axis && Raylib.GetGamepadAxisMovement(First, axis) > TriggerPressed)
            held.Add(button);
    }
}
