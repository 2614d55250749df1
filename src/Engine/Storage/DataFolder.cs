namespace Engine.Storage;

/// <summary>Where a user's files of the game live: XDG data home on Linux, the per-user application-data folder elsewhere.</summary>
public static class DataFolder
{
    public static string ForApplication(string applicationName)
    {
        var root = OperatingSystem.IsLinux()
            ? Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(root, applicationName);
    }
}
