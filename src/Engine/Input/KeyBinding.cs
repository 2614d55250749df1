using Engine.Core;

namespace Engine.Input;

/// <summary>Presses the button on the same object while one of these keys or gamepad buttons is held, as a finger would.</summary>
public sealed class KeyBinding : Component
{
    public Key[] Keys { get; set; } = [];

    public GamepadButton[] GamepadButtons { get; set; } = [];

    public bool Binds(InputSource source) => Array.Exists(Keys, key => source == key) || Array.Exists(GamepadButtons, button => source == button);
}
