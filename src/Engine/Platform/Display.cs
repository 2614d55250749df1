namespace Engine.Platform;

/// <summary>Whether a window can be opened here: opening one without a live display crashes the process.</summary>
public static class Display
{
    /// <summary>Null when a display is available, otherwise what is missing and what to do.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
        {
            return null;
        }

        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 } display)
        {
            return "No display to open the window on (DISPLAY is not set): run under a desktop session or xvfb-run, or pass --headless.";
        }

        return XServerProbe.Problem(display) is { } problem
            ? $"The display DISPLAY={display} does not answer ({problem}): start its X server or set DISPLAY to a running one, or pass --headless."
            : null;
    }
}
