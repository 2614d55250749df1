using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns pointer, key and gamepad input into button presses, as a finger would make them.
/// The backend (or a test) queues input with the methods below; it takes effect at the
/// start of the next frame, before Update. A pointer press goes to what the hit test finds under
/// it (<see cref="ButtonAt"/>); a key or gamepad button presses the buttons bound to it
/// (<see cref="KeyBinding"/>) and releases them when it comes up. A press outlives its button
/// being hidden and shown again: what counts is the release, which clicks a button that accepts
/// input then and is still under the pointer or still bound to the key. Typed text goes to the
/// focused <see cref="TextInput"/>. The keys of <see cref="NavigationKeys"/> move a focus between
/// the buttons a pointer could press and press the focused one, unless the screen binds them
/// itself: a move goes to the focus only while no button in reach is bound to a move of its
/// device (arrows that walk keep walking), a next only while nothing in reach binds it, and a
/// press only while a focus is shown, from the first move until the pointer goes down. What a
/// frame's input was beyond buttons is its <see cref="Frame"/>.
/// </summary>
public sealed class InputSystem
{
    private readonly List<InputEvent> _queue = [];
    private readonly List<InputEvent> _processing = [];
    private readonly UiHitTest _hits;
    private readonly KeyBindings _bindings;
    private readonly FocusNavigator _focus;
    private readonly TextFields _fields;
    private readonly PressHolds _holds = new();

    internal InputSystem(SceneManager scenes)
    {
        _hits = new UiHitTest(scenes);
        _bindings = new KeyBindings(scenes, _hits);
        _focus = new FocusNavigator(_hits, scenes);
        _fields = new TextFields(scenes);
        Frame = new InputFrame(_hits);
    }

    /// <summary>This frame's wheel, secondary button, held keys and pointer.</summary>
    public InputFrame Frame { get; }

    /// <summary>The button the keyboard's focus rests on, or null while it shows none.</summary>
    public Button? Focused => _focus.Focused;

    /// <summary>Gives the keyboard's focus to a screen's safe choice (a dialog's close), where a press could reach it now.</summary>
    public void Focus(Button button) => _focus.MoveTo(button);

    /// <summary>The button under the pointer, where a press would reach it, or null.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The button pressed last and still held, by the pointer, a key or the gamepad; null while none is.</summary>
    public Button? Held => _holds.Last;

    public void KeyDown(Key key) => _queue.Add(new InputEvent(InputEventKind.Down, key));

    public void KeyUp(Key key) => _queue.Add(new InputEvent(InputEventKind.Up, key));

    public void GamepadDown(GamepadButton button) => _queue.Add(new InputEvent(InputEventKind.Down, button));

    public void GamepadUp(GamepadButton button) => _queue.Add(new InputEvent(InputEventKind.Up, button));

    /// <summary>The pointer went down at a point of the design canvas (640 × 1136, y down).</summary>
    public void PointerDown(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.Down, InputSource.Pointer, canvasPoint));

    public void PointerUp(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.Up, InputSource.Pointer, canvasPoint));

    /// <summary>The pointer moved to a point of the design canvas, pressed or not.</summary>
    public void PointerMove(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.PointerMove, Point: canvasPoint));

    /// <summary>The secondary pointer button went down at a canvas point.</summary>
    public void SecondaryDown(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.SecondaryDown, Point: canvasPoint));

    /// <summary>The wheel turned by <paramref name="notches"/>, positive away from the player.</summary>
    public void Wheel(float notches) => _queue.Add(new InputEvent(InputEventKind.Wheel, Point: new Vector2(0, notches)));

    /// <summary>
    /// A tap the game makes itself (reading on by itself): a press and its release at a canvas
    /// point, reaching what a pointer press there reaches. It is not the player's input.
    /// </summary>
    public void Tap(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.Tap, InputSource.Tap, canvasPoint));

    /// <summary>A character typed on the keyboard (a Unicode code point).</summary>
    public void TypeCharacter(int codepoint) => _queue.Add(new InputEvent(InputEventKind.Character, Codepoint: codepoint));

    /// <summary>Text pasted from the clipboard.</summary>
    public void Paste(string text) => _queue.Add(new InputEvent(InputEventKind.Paste, Text: text));

    /// <summary>The top-most graphic that takes pointer presses at a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 canvasPoint) => _hits.GraphicAt(canvasPoint);

    /// <summary>The button a pointer press at a canvas point would reach, or null.</summary>
    public Button? ButtonAt(Vector2 canvasPoint) => _hits.ButtonAt(canvasPoint);

    /// <summary>Handles the input queued since the last frame; the runtime calls it after polling, before Start and Update.</summary>
    internal void ReadFrame()
    {
        _focus.Check();
        Frame.Begin();

        // Handlers may queue more input; that waits for the next frame.
        _processing.AddRange(_queue);
        _queue.Clear();
        foreach (var input in _processing)
        {
            Frame.Note(input);
            Handle(input);
        }

        _processing.Clear();

        // Once a frame, where the pointer rests after its moves: a button may also have come or gone under it.
        UpdateHover();
    }

    private void Handle(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Down when input.Source == InputSource.Pointer:
                OnPointerDown(input.Point);
                break;
            case InputEventKind.Down:
                OnButtonDown(input.Source);
                break;
            case InputEventKind.Up when input.Source == InputSource.Pointer:
                OnPointerUp(input.Point);
                break;
            case InputEventKind.Up:
                OnButtonUp(input.Source);
                break;
            case InputEventKind.Tap:
                OnTap(input.Point);
                break;
            case InputEventKind.Character when _fields.Focused() is { } field && input.Codepoint >= 0x20:
                field.Insert(char.ConvertFromUtf32(input.Codepoint));
                break;
            case InputEventKind.Paste when _fields.Focused() is { } field:
                field.Insert(input.Text ?? string.Empty);
                break;
        }
    }

    private void OnPointerDown(Vector2 point)
    {
        _focus.Clear();
        var hit = _hits.GraphicAt(point);
        _fields.Focus(hit is null ? null : UiHitTest.InParents<TextInput>(hit.GameObject));
        if (hit is not null && UiHitTest.InParents<Button>(hit.GameObject) is { AcceptsInput: true } button)
        {
            _holds.Hold(button, InputSource.Pointer);
        }
    }

    private void OnPointerUp(Vector2 point)
    {
        var under = _hits.ButtonAt(point);
        _holds.Release(InputSource.Pointer, button => button == under);
    }

    private void OnTap(Vector2 point)
    {
        if (_hits.ButtonAt(point) is { AcceptsInput: true } button)
        {
            _holds.Hold(button, InputSource.Tap);
            _holds.Release(InputSource.Tap, _ => true);
        }
    }

    private void OnButtonDown(InputSource source)
    {
        if (!Frame.Hold(source))
        {
            return;
        }

        if (source.AsKey is { } key && _fields.Focused() is { } field && TextFields.Types(key))
        {
            if (key == Key.Backspace)
            {
                field.Backspace();
            }

            return;
        }

        if (!Navigate(source))
        {
            _bindings.Press(source, _holds);
        }
    }

    // A key's release clicks what it pressed if that is still bound to it or still focused.
    private void OnButtonUp(InputSource source)
    {
        Frame.LetGo(source);
        _holds.Release(source, button => KeyBindings.Binds(button, source) || button.IsFocused);
    }

    // Whether the key or gamepad button went to the focus rather than to the bindings.
    private bool Navigate(InputSource source)
    {
        if (Array.IndexOf(NavigationKeys.Presses, source) >= 0 && _focus.Focused is { } focused)
        {
            _holds.Hold(focused, source);
            return true;
        }

        if (Array.IndexOf(NavigationKeys.Nexts, source) >= 0 && !_bindings.AnyTakes(source))
        {
            _focus.Next();
            return true;
        }

        foreach (var (move, step) in NavigationKeys.Moves)
        {
            if (move == source && !AnyMoveBound(source.Device))
            {
                _focus.Move(step);
                return true;
            }
        }

        return false;
    }

    private bool AnyMoveBound(InputDevice device)
    {
        foreach (var (move, _) in NavigationKeys.Moves)
        {
            if (move.Device == device && _bindings.AnyTakes(move))
            {
                return true;
            }
        }

        return false;
    }

    // Kept each frame, as buttons under a resting pointer show, hide and move.
    private void UpdateHover()
    {
        var under = Frame.Pointer is { } point && _hits.ButtonAt(point) is { AcceptsInput: true } button ? button : null;
        if (under == Hovered)
        {
            return;
        }

        Hovered?.IsHovered = false;
        Hovered = under;
        Hovered?.IsHovered = true;
    }
}
