namespace Engine.Input;

/// <summary>Where an <see cref="InputSource"/> is.</summary>
public enum InputDevice
{
    /// <summary>The pointer's primary button (the mouse, a finger).</summary>
    Pointer,

    /// <summary>A press and its release that the game makes itself; not the player's input.</summary>
    Tap,

    Keyboard,

    Gamepad,
}
