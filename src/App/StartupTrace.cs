using System.Diagnostics;
using Engine.Logging;

namespace App;

/// <summary>
/// Where start-up time goes: each phase's start and end in milliseconds since the process
/// started, logged at debug level when the phase ends. Phases may overlap on several threads.
/// </summary>
internal static class StartupTrace
{
    private static readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;

    public static double SinceStart => (DateTime.Now - _processStart).TotalMilliseconds;

    public static Phase Begin(Log log, string name) => new(log, name, SinceStart);

    /// <summary>A phase under way; disposing it ends it.</summary>
    internal readonly struct Phase(Log log, string name, double start) : IDisposable
    {
        public void Dispose() => log.Debug($"Start-up: {name} from {start:F0} to {SinceStart:F0} ms");
    }
}
