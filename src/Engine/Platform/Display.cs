namespace Engine.Platform;

/// <summary>Whether a window can be opened here: opening one without a display crashes the process.</summary>
public static class Display
{
    /// <summary>Null when a display is available, otherwise what is missing and what to do.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
            ? null
            : "No display to open the window on (DISPLAY is not set): run under a desktop session or xvfb-run, or pass --headless.";
    }
}
