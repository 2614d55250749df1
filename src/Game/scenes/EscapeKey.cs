using Engine.Hosting;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// Esc (and the gamepad's B) as a player means it: close whatever <see cref="Closable"/> is on
/// top, or else do the screen's own fallback (open the menu). It is a bound button, so a modal
/// dialog, which takes every key itself, keeps Esc from reaching it.
/// </summary>
public sealed class EscapeKey : Behaviour
{
    /// <summary>What Esc does when nothing is open; null does nothing.</summary>
    public Action? Otherwise { get; set; }

    protected override void Awake() => GetComponent<Button>()!.Clicked += OnEscape;

    private void OnEscape()
    {
        if (Closable.Top(Runtime) is { } top)
        {
            top.Close();
        }
        else
        {
            Otherwise?.Invoke();
        }
    }
}
