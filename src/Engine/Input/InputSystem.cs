using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Turns pointer, key and gamepad input into button presses, as a finger would make them.
/// The backend (or a test) queues input with the methods below; it takes effect at the
/// start of the next frame, before Update. A pointer press goes to the top-most raycast
/// target under it and presses the button on it or its nearest parent; a key or gamepad
/// button presses every accepting button whose <see cref="KeyBinding"/> lists it, and
/// releases them when it comes up. A press outlives its button being hidden and shown again:
/// what counts is the release, which clicks a button that accepts input then and is still
/// under the pointer or still bound to the key. Typed text goes to the focused <see cref="TextInput"/>.
/// Keys and gamepad buttons also move a focus between the buttons a pointer could press (the
/// arrows and the d-pad by place, Tab and the gamepad's right shoulder in reading order) and press
/// the focused one (Enter, Space, the gamepad's A), unless the screen binds them itself: a
/// direction moves the focus only while no button in reach is bound to a direction of its device
/// (arrows that walk keep walking), Tab or the shoulder only while nothing in reach binds it, and
/// the press keys go to the focus only while one is shown,
/// from the first move until the pointer goes down. What a frame's input was beyond buttons (the
/// wheel, the secondary button, held keys, the pointer) is kept for the frame's components to read.
/// </summary>
public sealed class InputSystem
{
    private const int _pointerSource = -1;
    private const int _tapSource = -2;
    private const int _gamepadSourceBase = 1000;

    private static readonly (int Source, Vector2 Direction)[] _directions =
    [
        ((int)Key.Up, -Vector2.UnitY), ((int)Key.Down, Vector2.UnitY), ((int)Key.Left, -Vector2.UnitX), ((int)Key.Right, Vector2.UnitX),
        (_gamepadSourceBase + (int)GamepadButton.DpadUp, -Vector2.UnitY), (_gamepadSourceBase + (int)GamepadButton.DpadDown, Vector2.UnitY),
        (_gamepadSourceBase + (int)GamepadButton.StickLeft, -Vector2.UnitX), (_gamepadSourceBase + (int)GamepadButton.StickRight, Vector2.UnitX),
    ];

    private static readonly int[] _focusPresses = [(int)Key.Enter, (int)Key.Space, _gamepadSourceBase + (int)GamepadButton.A];
    private static readonly int[] _focusNexts = [(int)Key.Tab, _gamepadSourceBase + (int)GamepadButton.RightShoulder];

    private readonly List<InputEvent> _queue = [];
    private readonly List<InputEvent> _processing = [];
    private readonly List<(Button Button, int Source)> _holds = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly bool[] _keysHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _gamepadHeld = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly SceneManager _scenes;
    private readonly FocusNavigator _focus;
    private Vector2? _pointer;
    private Button? _hovered;

    internal InputSystem(SceneManager scenes)
    {
        _scenes = scenes;
        _focus = new FocusNavigator(this, scenes);
    }

    /// <summary>The button the keyboard's focus rests on, or null while it shows none.</summary>
    public Button? Focused => _focus.Focused;

    /// <summary>The button under the pointer, where a press would reach it, or null.</summary>
    public Button? Hovered => _hovered;

    /// <summary>The button pressed last and still held, by the pointer, a key or the gamepad; null while none is.</summary>
    public Button? Held => _holds.Count > 0 ? _holds[^1].Button : null;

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

    public void KeyDown(Key key) => _queue.Add(new InputEvent(InputEventKind.KeyDown, (int)key, default, null));

    public void KeyUp(Key key) => _queue.Add(new InputEvent(InputEventKind.KeyUp, (int)key, default, null));

    public void GamepadDown(GamepadButton button) => _queue.Add(new InputEvent(InputEventKind.GamepadDown, (int)button, default, null));

    public void GamepadUp(GamepadButton button) => _queue.Add(new InputEvent(InputEventKind.GamepadUp, (int)button, default, null));

    /// <summary>The pointer went down at a point of the design canvas (640 × 1136, y down).</summary>
    public void PointerDown(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.PointerDown, 0, canvasPoint, null));

    public void PointerUp(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.PointerUp, 0, canvasPoint, null));

    /// <summary>The pointer moved to a point of the design canvas, pressed or not.</summary>
    public void PointerMove(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.PointerMove, 0, canvasPoint, null));

    /// <summary>The secondary pointer button went down at a canvas point.</summary>
    public void SecondaryDown(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.SecondaryDown, 0, canvasPoint, null));

    /// <summary>The wheel turned by <paramref name="notches"/>, positive away from the player.</summary>
    public void Wheel(float notches) => _queue.Add(new InputEvent(InputEventKind.Wheel, 0, new Vector2(0, notches), null));

    /// <summary>
    /// A tap the game makes itself (reading on by itself): a press and its release at a canvas
    /// point, reaching what a pointer press there reaches. It is not the player's input.
    /// </summary>
    public void Tap(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.Tap, 0, canvasPoint, null));

    public bool IsHeld(Key key) => _keysHeld[(int)key];

    /// <summary>A character typed on the keyboard (a Unicode code point).</summary>
    public void TypeCharacter(int codepoint) => _queue.Add(new InputEvent(InputEventKind.Character, codepoint, default, null));

    /// <summary>Text pasted from the clipboard.</summary>
    public void Paste(string text) => _queue.Add(new InputEvent(InputEventKind.Paste, 0, default, text));

    /// <summary>The top-most graphic that takes pointer presses at a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 canvasPoint)
    {
        UiTree.CollectCanvases(_scenes, _canvases);
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            UiTree.CollectGraphics(_canvases[c], _graphics);
            for (var g = _graphics.Count - 1; g >= 0; g--)
            {
                var graphic = _graphics[g];
                if (graphic.RaycastTarget && graphic.GetComponent<UiRect>() is { } rect && Contains(rect, canvasPoint) && CanvasGroup.ReceivesRaycasts(graphic.GameObject))
                {
                    return graphic;
                }
            }

            if (_canvases[c].Modal)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>The button a pointer press at a canvas point would reach, or null.</summary>
    public Button? ButtonAt(Vector2 canvasPoint) =>
        HitTest(canvasPoint) is { } hit ? FindInParents<Button>(hit.GameObject) : null;

    /// <summary>Handles the input queued since the last frame; the runtime calls it after polling, before Start and Update.</summary>
    internal void ReadFrame()
    {
        _focus.Check();
        WheelMoved = 0;
        SecondaryClicked = false;
        PlayerPressed = false;

        // Handlers may queue more input; that waits for the next frame.
        _processing.AddRange(_queue);
        _queue.Clear();
        foreach (var input in _processing)
        {
            Handle(input);
        }

        _processing.Clear();

        // Once a frame, where the pointer rests after its moves: a button may also have come or gone under it.
        UpdateHover();
    }

    private void Handle(in InputEvent input)
    {
        PlayerPressed |= input.Kind is InputEventKind.KeyDown or InputEventKind.GamepadDown or InputEventKind.PointerDown or InputEventKind.SecondaryDown or InputEventKind.Wheel;
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                OnKeyDown((Key)input.Code);
                break;
            case InputEventKind.KeyUp:
                _keysHeld[input.Code] = false;
                ReleaseKey(input.Code);
                break;
            case InputEventKind.GamepadDown:
                OnGamepadDown((GamepadButton)input.Code);
                break;
            case InputEventKind.GamepadUp:
                _gamepadHeld[input.Code] = false;
                ReleaseKey(_gamepadSourceBase + input.Code);
                break;
            case InputEventKind.PointerDown:
                OnPointerDown(input.Point);
                break;
            case InputEventKind.PointerUp:
                OnPointerUp(input.Point);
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
            case InputEventKind.Tap:
                OnTap(input.Point);
                break;
            case InputEventKind.Character when FindFocused() is { } field && input.Code >= 0x20:
                field.Insert(char.ConvertFromUtf32(input.Code));
                break;
            case InputEventKind.Paste when FindFocused() is { } field:
                field.Insert(input.Text ?? string.Empty);
                break;
        }
    }

    private void OnKeyDown(Key key)
    {
        if (_keysHeld[(int)key])
        {
            return;
        }

        _keysHeld[(int)key] = true;
        if (FindFocused() is { } field && TakesText(key))
        {
            if (key == Key.Backspace)
            {
                field.Backspace();
            }

            return;
        }

        PressKey((int)key);
    }

    private void OnGamepadDown(GamepadButton button)
    {
        if (_gamepadHeld[(int)button])
        {
            return;
        }

        _gamepadHeld[(int)button] = true;
        PressKey(_gamepadSourceBase + (int)button);
    }

    private void PressKey(int source)
    {
        if (!Navigate(source))
        {
            PressBound(source);
        }
    }

    // Whether the key or gamepad button went to the focus rather than to the bindings.
    private bool Navigate(int source)
    {
        if (Array.IndexOf(_focusPresses, source) >= 0 && _focus.Focused is { } focused)
        {
            Hold(focused, source);
            return true;
        }

        if (Array.IndexOf(_focusNexts, source) >= 0 && !IsBoundInReach(source))
        {
            _focus.Next();
            return true;
        }

        foreach (var (direction, step) in _directions)
        {
            if (direction == source && !IsAnyDirectionBoundInReach(source >= _gamepadSourceBase))
            {
                _focus.Move(step);
                return true;
            }
        }

        return false;
    }

    private bool IsAnyDirectionBoundInReach(bool gamepad)
    {
        foreach (var (direction, _) in _directions)
        {
            if (direction >= _gamepadSourceBase == gamepad && IsBoundInReach(direction))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsBoundInReach(int source)
    {
        var modal = TopModalCanvas();
        return HasBoundIn(_scenes.ActiveScene.Objects, source, modal) || HasBoundIn(_scenes.PersistentScene.Objects, source, modal);
    }

    private static bool HasBoundIn(IReadOnlyList<GameObject> objects, int source, Canvas? modal)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (TakesKey(objects[i], source, modal) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private void PressBound(int source)
    {
        var modal = TopModalCanvas();
        PressBoundIn(_scenes.ActiveScene.Objects, source, modal);
        PressBoundIn(_scenes.PersistentScene.Objects, source, modal);
    }

    /// <summary>Whether a modal canvas (a dialog, a list over everything) is shown now and keeps the input to itself.</summary>
    public bool IsModalShown() => TopModalCanvas() is not null;

    private Canvas? TopModalCanvas()
    {
        UiTree.CollectCanvases(_scenes, _canvases);
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            if (_canvases[c].Modal)
            {
                return _canvases[c];
            }
        }

        return null;
    }

    private void PressBoundIn(IReadOnlyList<GameObject> objects, int source, Canvas? modal)
    {
        // A handler may load or create objects; only those present when the key went down take it.
        var count = objects.Count;
        for (var i = 0; i < count && i < objects.Count; i++)
        {
            if (TakesKey(objects[i], source, modal) is { } button)
            {
                Hold(button, source);
            }
        }
    }

    // The object's button when it is bound to the key or gamepad button and would take it now.
    private static Button? TakesKey(GameObject gameObject, int source, Canvas? modal) =>
        gameObject.ActiveInHierarchy
        && gameObject.GetComponent<KeyBinding>() is { Enabled: true } binding
        && Binds(binding, source)
        && (modal is null || IsBelow(gameObject, modal))
        && gameObject.GetComponent<Button>() is { AcceptsInput: true } button
            ? button
            : null;

    private void OnTap(Vector2 point)
    {
        if (ButtonAt(point) is { AcceptsInput: true } button)
        {
            Hold(button, _tapSource);
            ReleaseSource(_tapSource, _ => true);
        }
    }

    private void OnPointerDown(Vector2 point)
    {
        PointerHeld = true;
        _pointer = point;
        _focus.Clear();
        var hit = HitTest(point);
        var field = hit is null ? null : FindInParents<TextInput>(hit.GameObject);
        Focus(field);
        if (hit is not null && FindInParents<Button>(hit.GameObject) is { AcceptsInput: true } button)
        {
            Hold(button, _pointerSource);
        }
    }

    private void OnPointerUp(Vector2 point)
    {
        PointerHeld = false;
        _pointer = point;
        var under = ButtonAt(point);
        ReleaseSource(_pointerSource, button => button == under);
    }

    // A key's release clicks what it pressed if that is still bound to it or still focused.
    private void ReleaseKey(int source) => ReleaseSource(source, button => IsBound(button, source) || button.IsFocused);

    // Kept each frame, as buttons under a resting pointer show, hide and move.
    private void UpdateHover()
    {
        var under = _pointer is { } point && ButtonAt(point) is { AcceptsInput: true } button ? button : null;
        if (under == _hovered)
        {
            return;
        }

        _hovered?.IsHovered = false;
        _hovered = under;
        _hovered?.IsHovered = true;
    }

    private void Hold(Button button, int source)
    {
        _holds.Add((button, source));
        button.Press();
    }

    private void ReleaseSource(int source, Func<Button, bool> clicks)
    {
        for (var i = _holds.Count - 1; i >= 0; i--)
        {
            var (button, holder) = _holds[i];
            if (holder != source)
            {
                continue;
            }

            _holds.RemoveAt(i);
            if (!IsHeldElsewhere(button))
            {
                button.Release(clicks(button));
            }
        }
    }

    private bool IsHeldElsewhere(Button button)
    {
        foreach (var (held, _) in _holds)
        {
            if (held == button)
            {
                return true;
            }
        }

        return false;
    }

    private void Focus(TextInput? field)
    {
        if (FindFocused() is { } current && current != field)
        {
            current.IsFocused = false;
        }

        if (field is not null)
        {
            field.IsFocused = true;
        }
    }

    private TextInput? FindFocused() =>
        FindFocusedIn(_scenes.ActiveScene.Objects) ?? FindFocusedIn(_scenes.PersistentScene.Objects);

    private static TextInput? FindFocusedIn(IReadOnlyList<GameObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveInHierarchy && objects[i].GetComponent<TextInput>() is { Enabled: true, IsFocused: true } field)
            {
                return field;
            }
        }

        return null;
    }

    private static T? FindInParents<T>(GameObject gameObject)
        where T : Component
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { Enabled: true } found)
            {
                return found;
            }
        }

        return null;
    }

    private static bool IsBound(Button button, int source) =>
        button.GameObject.ActiveInHierarchy && button.GetComponent<KeyBinding>() is { Enabled: true } binding && Binds(binding, source);

    private static bool IsBelow(GameObject gameObject, Canvas canvas)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            if (t == canvas.Transform)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Binds(KeyBinding binding, int source) =>
        source >= _gamepadSourceBase
            ? Array.IndexOf(binding.GamepadButtons, (GamepadButton)(source - _gamepadSourceBase)) >= 0
            : Array.IndexOf(binding.Keys, (Key)source) >= 0;

    // The keys that type or delete text go to a focused field instead of the buttons bound to them.
    private static bool TakesText(Key key) => key is Key.Space or Key.Backspace or (>= Key.A and <= Key.Z) or (>= Key.Zero and <= Key.Nine);

    private static bool Contains(UiRect rect, Vector2 point)
    {
        var box = rect.CanvasRect;
        return point.X >= box.Left && point.X < box.Right && point.Y >= box.Top && point.Y < box.Bottom;
    }
}
