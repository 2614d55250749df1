namespace Engine.Input;

/// <summary>The gamepad inputs the game binds; <see cref="StickLeft"/> and <see cref="StickRight"/> are the left stick pushed past half way.</summary>
public enum GamepadButton
{
    A,
    B,
    Start,
    StickLeft,
    StickRight,
    DpadUp,
}
