namespace Engine.Input;

public enum GamepadButton
{
    A,
    B,
    Start,
    StickLeft,
    StickRight,
    DpadUp,
}
