using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// How much Raylib says on the console, shared by the window and the sound device that open on two
/// threads at once: its warnings, except while the sound device opens, whose missing-device
/// warnings the caller states in one line of its own.
/// </summary>
internal static class RaylibTrace
{
    private static readonly Lock _gate = new();
    private static bool _quiet;

    /// <summary>Warnings and errors only: Raylib's notes stay off the console.</summary>
    public static void Warnings()
    {
        lock (_gate)
        {
            Raylib.SetTraceLogLevel(_quiet ? TraceLogLevel.Error : TraceLogLevel.Warning);
        }
    }

    /// <summary>Errors only while the sound device opens (<paramref name="opening"/>), warnings again after.</summary>
    public static void SoundOpening(bool opening)
    {
        lock (_gate)
        {
            _quiet = opening;
            Raylib.SetTraceLogLevel(opening ? TraceLogLevel.Error : TraceLogLevel.Warning);
        }
    }
}
