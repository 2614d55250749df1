namespace Engine.Input;

/// <summary>
/// What holds a press: the pointer, a key, a gamepad button, or a tap the game makes itself.
/// A key and a gamepad button each stand for one, so a table of them reads as they are.
/// </summary>
public readonly record struct InputSource
{
    private readonly int _code;

    private InputSource(InputDevice device, int code)
    {
        Device = device;
        _code = code;
    }

    public InputDevice Device { get; }

    public static InputSource Pointer { get; } = new(InputDevice.Pointer, 0);

    /// <summary>The game's own tap (reading on by itself).</summary>
    public static InputSource Tap { get; } = new(InputDevice.Tap, 0);

    public static implicit operator InputSource(Key key) => FromKey(key);

    public static implicit operator InputSource(GamepadButton button) => FromGamepadButton(button);

    public static InputSource FromKey(Key key) => new(InputDevice.Keyboard, (int)key);

    public static InputSource FromGamepadButton(GamepadButton button) => new(InputDevice.Gamepad, (int)button);

    /// <summary>The key this source is, or null when it is another.</summary>
    internal Key? AsKey => Device == InputDevice.Keyboard ? (Key)_code : null;

    public override string ToString() => Device switch
    {
        InputDevice.Keyboard => ((Key)_code).ToString(),
        InputDevice.Gamepad => ((GamepadButton)_code).ToString(),
        _ => Device.ToString(),
    };
}
