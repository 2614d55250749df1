namespace Engine.Platform;

/// <summary>Whether a window can be opened here: opening one without a live display crashes the process.</summary>
public static class Display
{
    /// <summary>
    /// Null when a display is available, otherwise what is missing and what to do. The X server's
    /// answer leaves a connection open: dispose it once the window is open.
    /// </summary>
    public static (string? Problem, IDisposable? Connection) Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return (null, null);
        }

        // The window library speaks X only: under Wayland it needs Xwayland's DISPLAY, and crashes without one.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display)
        {
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } wayland
                ? ($"Only a Wayland display is set (WAYLAND_DISPLAY={wayland}, no DISPLAY), and the window needs an X display: enable Xwayland in the desktop session, or pass --headless.", null)
                : ("No display to open the window on (DISPLAY is not set): run under a desktop session or xvfb-run, or pass --headless.", null);
        }

        var (problem, connection) = XServerProbe.Ask(display);
        return problem is null
            ? (null, connection)
            : ($"The display DISPLAY={display} does not answer ({problem}): start its X server or set DISPLAY to a running one, or pass --headless.", null);
    }
}
