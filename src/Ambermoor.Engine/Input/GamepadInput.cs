namespace Ambermoor.Engine.Input;

/// <summary>A gamepad's buttons by where they sit (face buttons by the common south/east/west/north layout). Bindings store them by number, so new buttons go at the end.</summary>
public enum PadButton
{
    None, DpadUp, DpadDown, DpadLeft, DpadRight,
    /// <summary>Face buttons: bottom, right, left, top.</summary>
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, LeftStick, RightStick,
}

/// <summary>
/// The first gamepad, as the host (or a script) feeds it; the engine never asks a device itself, so
/// it runs headless and every pad press goes through here. <see cref="Connected"/> follows the
/// host's pad coming and going; a pad pulled out leaves nothing held.
/// </summary>
public sealed class GamepadInput : ButtonInput<PadButton>
{
    /// <summary>A pad is plugged in (as of the last feed).</summary>
    public bool Connected { get; private set; }

    /// <summary>The pad's name as the system gives it, or empty.</summary>
    public string Name { get; private set; } = "";

    /// <summary>Sets whether a pad is there; one that goes lets go of everything it held.</summary>
    public void FeedConnection(bool connected, string name = "")
    {
        Connected = connected;
        Name = connected ? name : "";
        if (!connected) Feed(Array.Empty<PadButton>());
    }
}
