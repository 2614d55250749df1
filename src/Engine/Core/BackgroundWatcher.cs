namespace Engine.Core;

/// <summary>
/// Follows the application's pause and focus notifications, as a component hears them, and tells
/// what a focus change means: lost while paused, the game went to the background; regained while
/// still paused, it came back; with no pause, neither. Each notification is reported with the
/// state it leaves ("[OnApplicationFocus]isPause True isFocus False").
/// </summary>
public sealed class BackgroundWatcher(Action<string> report)
{
    /// <summary>The last pause notification (false before the first).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The last focus notification (false before the first).</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Call from <see cref="Component.OnApplicationPause"/>.</summary>
    public void Paused(bool paused)
    {
        IsPaused = paused;
        report($"[OnApplicationPause]isPause {IsPaused} isFocus {IsFocused}");
    }

    /// <summary>Call from <see cref="Component.OnApplicationFocus"/>; what the change means.</summary>
    public BackgroundChange Focused(bool focused)
    {
        IsFocused = focused;
        report($"[OnApplicationFocus]isPause {IsPaused} isFocus {IsFocused}");
        return (IsPaused, IsFocused) switch
        {
            (true, true) => BackgroundChange.CameBack,
            (true, false) => BackgroundChange.WentToBackground,
            _ => BackgroundChange.None,
        };
    }
}
