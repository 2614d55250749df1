namespace Engine.Input;

/// <summary>What a queued input was; a key, a gamepad button and the pointer each go down and up as its source.</summary>
internal enum InputEventKind
{
    Down,
    Up,
    PointerMove,
    Character,
    Paste,
    Wheel,
    SecondaryDown,
    Tap,
}
