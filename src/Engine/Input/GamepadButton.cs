namespace Engine.Input;

/// <summary>
/// The gamepad inputs there are; <see cref="StickLeft"/> and <see cref="StickRight"/> are the
/// left stick pushed past half way, or the d-pad's left and right.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    Start,
    StickLeft,
    StickRight,
    DpadUp,
    DpadDown,
    RightShoulder,
}
