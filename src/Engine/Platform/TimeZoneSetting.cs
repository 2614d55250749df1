using Engine.Files;

namespace Engine.Platform;

/// <summary>
/// The time zone file the runtime reads for local time (TZ, else /etc/localtime), looked at first:
/// the runtime reads a device until memory runs out and waits for ever on a pipe. A file that
/// cannot be read safely is left aside for the next one that can, UTC at last.
/// </summary>
public static class TimeZoneSetting
{
    private const string _systemZone = "/etc/localtime";
    private const string _zoneFolder = "/usr/share/zoneinfo";

    // Time zone files are a few kilobytes.
    private const long _largestFile = 1 << 20;

    /// <summary>Call before anything reads the local time; returns the line to show when a setting was left aside, or null.</summary>
    public static string? Repair()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (Environment.GetEnvironmentVariable("TZ") is { Length: > 0 } zone && Problem(FileOf(zone)) is { } problem)
        {
            var system = Problem(_systemZone);
            Environment.SetEnvironmentVariable("TZ", system is null ? null : string.Empty);
            return $"The time zone TZ={zone} cannot be read ({problem}): {(system is null ? "the system's time zone" : "UTC")} applies.";
        }

        if (Environment.GetEnvironmentVariable("TZ") is null && Problem(_systemZone) is { } systemProblem)
        {
            Environment.SetEnvironmentVariable("TZ", string.Empty);
            return $"The system's time zone cannot be read ({systemProblem}): UTC applies.";
        }

        return null;
    }

    private static string FileOf(string zone)
    {
        var name = zone.TrimStart(':');
        return Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("TZDIR") ?? _zoneFolder, name);
    }

    // A missing file is no problem: the runtime falls back by itself.
    private static string? Problem(string file)
    {
        try
        {
            BoundedFile.ReadAllBytes(file, _largestFile);
            return null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
