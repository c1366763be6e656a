namespace Ambermoor.Engine.Input;

/// <summary>What the player touched last: the keyboard and mouse, or a gamepad (the screens name that device's buttons).</summary>
public enum InputDevice { KeyboardMouse, Gamepad }
