namespace Engine.Input;

/// <summary>The keys the game binds.</summary>
public enum Key
{
    Space,
    Enter,
    Escape,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    E,
    One,
    Two,
    Three,
    F11,
    F12,
    Tab,
}
