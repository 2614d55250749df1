using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// What one frame's input was beyond pressing buttons, for the frame's components to read: the
/// wheel, the secondary button, whether the player pressed anything, the keys held and where the
/// pointer is. A control takes the wheel with <see cref="TakeWheel"/>; once one took it, or while
/// a modal canvas the control is not on keeps the input to itself, no other control gets it, as
/// a pointer press gets only the top-most button.
/// </summary>
public sealed class InputFrame
{
    private readonly UiHitTest _hits;
    private readonly HashSet<InputSource> _held = [];
    private Vector2? _pointer;
    private bool _wheelTaken;

    internal InputFrame(UiHitTest hits)
    {
        _hits = hits;
    }

    /// <summary>Wheel notches of this frame's input, positive away from the player (up).</summary>
    public float WheelMoved { get; private set; }

    /// <summary>The secondary pointer button (a right click) went down in this frame's input.</summary>
    public bool SecondaryClicked { get; private set; }

    /// <summary>
    /// The player pressed something in this frame's input: a key, a gamepad button, a pointer
    /// button, or moved the wheel. Releases, moves and the game's own taps do not count.
    /// </summary>
    public bool PlayerPressed { get; private set; }

    /// <summary>Whether the primary pointer button is down now.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer's last known place on the design canvas (the origin before it was seen).</summary>
    public Vector2 PointerPosition => _pointer ?? Vector2.Zero;

    /// <summary>Where the pointer was last seen, or null before it was.</summary>
    internal Vector2? Pointer => _pointer;

    public bool IsHeld(Key key) => _held.Contains(key);

    /// <summary>
    /// The wheel's notches of this frame for a control on <paramref name="within"/>, taking them
    /// from every other: 0 once another took them, or while a modal canvas shows that
    /// <paramref name="within"/> is not on.
    /// </summary>
    public float TakeWheel(GameObject within)
    {
        if (_wheelTaken || WheelMoved == 0 || !UiHitTest.InReach(within, _hits.TopModal()))
        {
            return 0;
        }

        _wheelTaken = true;
        return WheelMoved;
    }

    internal void Begin()
    {
        WheelMoved = 0;
        SecondaryClicked = false;
        PlayerPressed = false;
        _wheelTaken = false;
    }

    /// <summary>Notes one input of the frame, and whether the player pressed with it.</summary>
    internal void Note(in InputEvent input)
    {
        PlayerPressed |= input.Kind is InputEventKind.Down or InputEventKind.SecondaryDown or InputEventKind.Wheel;
        switch (input.Kind)
        {
            case InputEventKind.Down when input.Source == InputSource.Pointer:
                PointerHeld = true;
                _pointer = input.Point;
                break;
            case InputEventKind.Up when input.Source == InputSource.Pointer:
                PointerHeld = false;
                _pointer = input.Point;
                break;
            case InputEventKind.PointerMove:
                _pointer = input.Point;
                break;
            case InputEventKind.SecondaryDown:
                _pointer = input.Point;
                SecondaryClicked = true;
                break;
            case InputEventKind.Wheel:
                WheelMoved += input.Point.Y;
                break;
        }
    }

    /// <summary>Notes a key or gamepad button going down; false when it was held already (a repeat).</summary>
    internal bool Hold(InputSource source) => _held.Add(source);

    internal void LetGo(InputSource source) => _held.Remove(source);
}
