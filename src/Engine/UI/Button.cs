using Engine.Core;
using Engine.Logging;

namespace Engine.UI;

/// <summary>
/// A pressable area (its object's <see cref="UiRect"/>). Pointer, keys and gamepad all end
/// in <see cref="Press"/> and <see cref="Release"/>; a release after a press is a click.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Whether keyboard and gamepad navigation stops on it; off for what a player would not call a button (a backdrop that closes a panel).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Keyboard or gamepad navigation rests on it: Enter, Space or the gamepad's A press it.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The pointer rests over it, where a press would reach it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer or a bound key went down on the button.</summary>
    public event Action? Pressed;

    /// <summary>It came up again (wherever the pointer is now).</summary>
    public event Action? Released;

    /// <summary>A press followed by its release.</summary>
    public event Action? Clicked;

    /// <summary>Whether presses reach the button now: enabled, interactable, on an active object, inside interactable canvas groups.</summary>
    public bool AcceptsInput => IsActiveAndEnabled && Interactable && CanvasGroup.AllowInteraction(GameObject);

    /// <summary>Ignored while already pressed or while the button <see cref="AcceptsInput"/> is false.</summary>
    public void Press()
    {
        if (IsPressed || !AcceptsInput)
        {
            return;
        }

        IsPressed = true;
        Raise(Pressed, "Press");
    }

    /// <summary>
    /// Ends a press, which may have outlived the button being hidden and shown again. It is a
    /// click when the one releasing says so (the pointer still on it, the key still bound) and
    /// the button accepts input now.
    /// </summary>
    public void Release(bool click)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        Raise(Released, "Release");
        if (click && AcceptsInput)
        {
            Raise(Clicked, "Click");
        }
    }

    /// <summary>Press and release at once, as a tap.</summary>
    public void Click()
    {
        Press();
        Release(click: true);
    }

    // A failing handler is logged and stops only itself, like any other callback of the frame.
    private void Raise(Action? handlers, string what)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception exception)
            {
                Services.Get<Log>().Exception(exception, $"{what} handler of button '{Name}'");
            }
        }
    }
}
