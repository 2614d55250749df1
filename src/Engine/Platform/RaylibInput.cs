/*
 * Turns Raylib's polled device state into down, up, move, wheel, text and paste calls on an
 * InputSystem. Poll is the entry point: it handles keys, pointer buttons, mouse movement and then
 * gamepad 0, so one frame's calls arrive in that order. Two static tables pair engine keys and
 * buttons with Raylib's. Press and release edges come from Raylib's own queries, while the mouse
 * position and the two stick directions are remembered here between polls because they are read as
 * plain values.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;
using EngineGamepad = Engine.Input.GamepadButton;
using RaylibGamepad = Raylib_cs.GamepadButton;

namespace Engine.Platform;

/// <summary>Reads Raylib's keyboard, mouse and first gamepad once a frame and queues what changed on the input system.</summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// The gap between the two thresholds stops a stick resting near one value from flickering.
    /// Amounts of 0.6, 0.4 and 0.2 in turn give a press, no change, then a release.
    /// </summary>
    private const float _stickPress = 0.5f;
    private const float _stickRelease = 0.3f;

    /// <summary>
    /// Built once from each Key value, so a Key without an arm in ToRaylib throws while this type
    /// is initialised, not when the key is pressed.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib, KeyboardKey Alternative)[] _keys =
        [.. Enum.GetValues<Key>().Select(key => (key, ToRaylib(key), Twin(key)))];

    /// <summary>
    /// The d-pad's left and right report as StickLeft and StickRight, the same buttons PollGamepad
    /// derives from the analogue stick.
    /// </summary>
    private static readonly (EngineGamepad Button, RaylibGamepad Raylib)[] _buttons =
    [
        (EngineGamepad.A, RaylibGamepad.RightFaceDown),
        (EngineGamepad.B, RaylibGamepad.RightFaceRight),
        (EngineGamepad.Start, RaylibGamepad.MiddleRight),
        (EngineGamepad.DpadUp, RaylibGamepad.LeftFaceUp),
        (EngineGamepad.DpadDown, RaylibGamepad.LeftFaceDown),
        (EngineGamepad.RightShoulder, RaylibGamepad.RightTrigger1),
        (EngineGamepad.StickLeft, RaylibGamepad.LeftFaceLeft),
        (EngineGamepad.StickRight, RaylibGamepad.LeftFaceRight),
    ];

    /// <summary>
    /// Holds Raylib key codes, not engine keys, and is valid only for the current pass of PollKeys.
    /// </summary>
    private static readonly HashSet<KeyboardKey> _pressedSincePoll = [];

    /// <summary>
    /// Kept in window pixels, before conversion to the canvas.
    /// </summary>
    private Vector2 _mouse;
    private bool _stickLeft;
    private bool _stickRight;

    /// <summary>True while Alt is held, when Enter toggles fullscreen instead of reaching the game.</summary>
    public static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    public void Poll(InputSystem input, Letterbox box)
    {
        PollKeys(input);
        PollPointer(input, box);
        PollMouseMove(input, box);
        if (Raylib.IsGamepadAvailable(0))
        {
            PollGamepad(input);
        }
    }

    /// <summary>
    /// The range arms rely on both enums numbering these keys in the same unbroken order: Key.C is
    /// Key.A + 2, so it becomes KeyboardKey.A + 2.
    /// </summary>
    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Zero and <= Key.Nine => KeyboardKey.Zero + (key - Key.Zero),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Control => KeyboardKey.LeftControl,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "No Raylib key."),
    };

    // The second key reporting as the same one: the keypad's digits and Enter, the right Ctrl.
    private static KeyboardKey Twin(Key key) => key switch
    {
        >= Key.Zero and <= Key.Nine => KeyboardKey.Kp0 + (key - Key.Zero),
        Key.Enter => KeyboardKey.KpEnter,
        Key.Control => KeyboardKey.RightControl,
        _ => KeyboardKey.Null,
    };

    private static void PollKeys(InputSystem input)
    {
        // Must run before the loop, whose last branch looks for taps in the set filled here.
        ReadPressedSincePoll();
        foreach (var (key, main, alternative) in _keys)
        {
            // Skips the keypad's Enter too, since both share this table entry.
            if (key == Key.Enter && AltHeld)
            {
                continue;
            }

            if (Raylib.IsKeyPressed(main) || (alternative != KeyboardKey.Null && Raylib.IsKeyPressed(alternative)))
            {
                input.KeyDown(key);
            }
            else if (Raylib.IsKeyReleased(main) || (alternative != KeyboardKey.Null && Raylib.IsKeyReleased(alternative)))
            {
                input.KeyUp(key);
            }
            else if (_pressedSincePoll.Contains(main) || _pressedSincePoll.Contains(alternative))
            {
                // Reached only when neither edge showed in the key states, so the whole tap is
                // sent at once, down first. A key without a twin cannot match by its Null
                // alternative, because the queue is read only up to its first zero.
                input.KeyDown(key);
                input.KeyUp(key);
            }
        }

        // Zero marks an empty queue, so several characters typed in one frame are passed on in
        // order.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.TypeCharacter(c);
        }

        // The loop above has already sent V as an ordinary key; the paste comes in addition to it.
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V))
        {
            input.Paste(Raylib.GetClipboardText_() ?? string.Empty);
        }
    }

    // A key pressed and released between two polls never shows as down in the key states; the
    // queue of presses still has it. Without this, a quick tap during a long frame was lost.
    private static void ReadPressedSincePoll()
    {
        _pressedSincePoll.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _pressedSincePoll.Add((KeyboardKey)key);
        }
    }

    private static void PollPointer(InputSystem input, Letterbox box)
    {
        var point = box.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(point);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(point);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Right))
        {
            input.SecondaryDown(point);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(wheel);
        }
    }

    private void PollMouseMove(InputSystem input, Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        // A still mouse sends nothing.
        if (mouse != _mouse)
        {
            _mouse = mouse;
            input.PointerMove(box.ToCanvas(mouse));
        }
    }

    private void PollGamepad(InputSystem input)
    {
        foreach (var (button, raylib) in _buttons)
        {
            if (Raylib.IsGamepadButtonPressed(0, raylib))
            {
                input.GamepadDown(button);
            }
            else if (Raylib.IsGamepadButtonReleased(0, raylib))
            {
                input.GamepadUp(button);
            }
        }

        // The axis is negative to the left, so it is negated for StickLeft: at -0.7 the left check
        // gets 0.7 and the right one -0.7.
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        _stickLeft = Stick(input, EngineGamepad.StickLeft, _stickLeft, -x);
        _stickRight = Stick(input, EngineGamepad.StickRight, _stickRight, x);
    }

    /// <summary>
    /// Returns the new held state, which the caller must store for the next poll.
    /// </summary>
    private static bool Stick(InputSystem input, EngineGamepad button, bool held, float amount)
    {
        if (!held && amount > _stickPress)
        {
            input.GamepadDown(button);
            return true;
        }

        if (held && amount < _stickRelease)
        {
            input.GamepadUp(button);
            return false;
        }

        return held;
    }
}
