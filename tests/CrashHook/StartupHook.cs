using System.Diagnostics.CodeAnalysis;

/// <summary>
/// Loaded into the game through DOTNET_STARTUP_HOOKS by the crash test: once the game's log file
/// has its first line, a thread of the game's process fails with nothing to catch it, as a fault
/// of the game's own would.
/// </summary>
[SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "The runtime looks the hook up by this name outside any namespace.")]
public static class StartupHook
{
    public const string LogFileVariable = "CRASH_HOOK_LOG_FILE";

    public const string Failure = "a fault nothing in the game catches";

    public static void Initialize()
    {
        var logFile = Environment.GetEnvironmentVariable(LogFileVariable) ?? throw new InvalidOperationException(LogFileVariable + " names no log file.");
        new Thread(() => FailOnceLogged(logFile)) { IsBackground = true }.Start();
    }

    private static void FailOnceLogged(string logFile)
    {
        while (!File.Exists(logFile) || new FileInfo(logFile).Length == 0)
        {
            Thread.Sleep(10);
        }

        throw new InvalidOperationException(Failure);
    }
}
