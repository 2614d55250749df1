using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The keys and gamepad buttons that move and press the focus, unless the screen binds them
/// itself: each move steps the focus by place (y down), each next in reading order, and each
/// press presses the button the focus rests on.
/// </summary>
internal static class NavigationKeys
{
    public static readonly (InputSource Source, Vector2 Step)[] Moves =
    [
        (Key.Up, -Vector2.UnitY), (Key.Down, Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX),
        (GamepadButton.DpadUp, -Vector2.UnitY), (GamepadButton.DpadDown, Vector2.UnitY),
        (GamepadButton.StickLeft, -Vector2.UnitX), (GamepadButton.StickRight, Vector2.UnitX),
    ];

    public static readonly InputSource[] Nexts = [Key.Tab, GamepadButton.RightShoulder];

    public static readonly InputSource[] Presses = [Key.Enter, Key.Space, GamepadButton.A];
}
