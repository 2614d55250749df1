using Engine.Logging;

namespace App;

/// <summary>
/// A failure nothing caught (on any thread) ends the game with one line on the console and the
/// whole exception in the log file, instead of the runtime's stack dump.
/// </summary>
internal static class CrashReport
{
    public static void Install(Log log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            var exception = e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject.ToString());
            log.Exception(exception, "The game stopped on an unexpected error");
            log.Dispose();
            Environment.Exit(GameHost.RuntimeError);
        };
    }
}
