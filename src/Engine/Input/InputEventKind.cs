/*
 * InputSystem.Handle switches on these to decide which InputEvent fields it reads.
 */
namespace Engine.Input;

internal enum InputEventKind
{
    KeyDown,
    KeyUp,
    GamepadDown,
    GamepadUp,
    PointerDown,
    PointerUp,
    PointerMove,
    Character,
    Paste,
    Wheel,
    SecondaryDown,
    Tap,
}
