using System.Numerics;
using Engine.Core;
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
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private const int _pointerSource = -1;
    private const int _gamepadSourceBase = 1000;

    private readonly List<InputEvent> _queue = [];
    private readonly List<InputEvent> _processing = [];
    private readonly List<(Button Button, int Source)> _holds = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly bool[] _keysHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _gamepadHeld = new bool[Enum.GetValues<GamepadButton>().Length];

    /// <summary>The runtime's input system, added to it on first use.</summary>
    public static InputSystem For(Runtime runtime)
    {
        var system = runtime.GetSystem<InputSystem>();
        if (system is null)
        {
            system = new InputSystem();
            runtime.AddSystem(system);
        }

        return system;
    }

    public void KeyDown(Key key) => _queue.Add(new InputEvent(InputEventKind.KeyDown, (int)key, default, null));

    public void KeyUp(Key key) => _queue.Add(new InputEvent(InputEventKind.KeyUp, (int)key, default, null));

    public void GamepadDown(GamepadButton button) => _queue.Add(new InputEvent(InputEventKind.GamepadDown, (int)button, default, null));

    public void GamepadUp(GamepadButton button) => _queue.Add(new InputEvent(InputEventKind.GamepadUp, (int)button, default, null));

    /// <summary>The pointer went down at a point of the design canvas (640 × 1136, y down).</summary>
    public void PointerDown(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.PointerDown, 0, canvasPoint, null));

    public void PointerUp(Vector2 canvasPoint) => _queue.Add(new InputEvent(InputEventKind.PointerUp, 0, canvasPoint, null));

    /// <summary>A character typed on the keyboard (a Unicode code point).</summary>
    public void TypeCharacter(int codepoint) => _queue.Add(new InputEvent(InputEventKind.Character, codepoint, default, null));

    /// <summary>Text pasted from the clipboard.</summary>
    public void Paste(string text) => _queue.Add(new InputEvent(InputEventKind.Paste, 0, default, text));

    /// <summary>The top-most graphic that takes pointer presses at a canvas point, or null.</summary>
    public Graphic? HitTest(Runtime runtime, Vector2 canvasPoint)
    {
        UiTree.CollectCanvases(runtime, _canvases);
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
    public Button? ButtonAt(Runtime runtime, Vector2 canvasPoint) =>
        HitTest(runtime, canvasPoint) is { } hit ? FindInParents<Button>(hit.GameObject) : null;

    public void BeforeUpdate(Runtime runtime)
    {
        if (_queue.Count == 0)
        {
            return;
        }

        // Handlers may queue more input; that waits for the next frame.
        _processing.AddRange(_queue);
        _queue.Clear();
        foreach (var input in _processing)
        {
            Handle(runtime, input);
        }

        _processing.Clear();
    }

    public void AfterLateUpdate(Runtime runtime)
    {
    }

    private void Handle(Runtime runtime, in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.KeyDown:
                OnKeyDown(runtime, (Key)input.Code);
                break;
            case InputEventKind.KeyUp:
                _keysHeld[input.Code] = false;
                ReleaseBound(input.Code);
                break;
            case InputEventKind.GamepadDown:
                OnGamepadDown(runtime, (GamepadButton)input.Code);
                break;
            case InputEventKind.GamepadUp:
                _gamepadHeld[input.Code] = false;
                ReleaseBound(_gamepadSourceBase + input.Code);
                break;
            case InputEventKind.PointerDown:
                OnPointerDown(runtime, input.Point);
                break;
            case InputEventKind.PointerUp:
                OnPointerUp(runtime, input.Point);
                break;
            case InputEventKind.Character when FindFocused(runtime) is { } field && input.Code >= 0x20:
                field.Insert(char.ConvertFromUtf32(input.Code));
                break;
            case InputEventKind.Paste when FindFocused(runtime) is { } field:
                field.Insert(input.Text ?? string.Empty);
                break;
        }
    }

    private void OnKeyDown(Runtime runtime, Key key)
    {
        if (_keysHeld[(int)key])
        {
            return;
        }

        _keysHeld[(int)key] = true;
        if (FindFocused(runtime) is { } field && TextInput.TakesKey(key))
        {
            if (key == Key.Backspace)
            {
                field.Backspace();
            }

            return;
        }

        PressBound(runtime, (int)key);
    }

    private void OnGamepadDown(Runtime runtime, GamepadButton button)
    {
        if (_gamepadHeld[(int)button])
        {
            return;
        }

        _gamepadHeld[(int)button] = true;
        PressBound(runtime, _gamepadSourceBase + (int)button);
    }

    private void PressBound(Runtime runtime, int source)
    {
        var modal = TopModalCanvas(runtime);
        PressBoundIn(runtime.Scenes.ActiveScene.Objects, source, modal);
        PressBoundIn(runtime.Scenes.PersistentScene.Objects, source, modal);
    }

    private Canvas? TopModalCanvas(Runtime runtime)
    {
        UiTree.CollectCanvases(runtime, _canvases);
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
            var gameObject = objects[i];
            if (gameObject.ActiveInHierarchy
                && gameObject.GetComponent<KeyBinding>() is { Enabled: true } binding
                && Binds(binding, source)
                && (modal is null || IsBelow(gameObject, modal))
                && gameObject.GetComponent<Button>() is { AcceptsInput: true } button)
            {
                Hold(button, source);
            }
        }
    }

    private void OnPointerDown(Runtime runtime, Vector2 point)
    {
        var hit = HitTest(runtime, point);
        var field = hit is null ? null : FindInParents<TextInput>(hit.GameObject);
        Focus(runtime, field);
        if (hit is not null && FindInParents<Button>(hit.GameObject) is { AcceptsInput: true } button)
        {
            Hold(button, _pointerSource);
        }
    }

    private void OnPointerUp(Runtime runtime, Vector2 point)
    {
        var under = ButtonAt(runtime, point);
        ReleaseSource(_pointerSource, button => button == under);
    }

    private void ReleaseBound(int source) => ReleaseSource(source, button => IsBound(button, source));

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

    private static void Focus(Runtime runtime, TextInput? field)
    {
        if (FindFocused(runtime) is { } current && current != field)
        {
            current.IsFocused = false;
        }

        if (field is not null)
        {
            field.IsFocused = true;
        }
    }

    private static TextInput? FindFocused(Runtime runtime) =>
        FindFocusedIn(runtime.Scenes.ActiveScene.Objects) ?? FindFocusedIn(runtime.Scenes.PersistentScene.Objects);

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

    private static bool Contains(UiRect rect, Vector2 point)
    {
        var box = rect.CanvasRect;
        return point.X >= box.Left && point.X < box.Right && point.Y >= box.Top && point.Y < box.Bottom;
    }
}
