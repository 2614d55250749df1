namespace Engine.Logging;

/// <summary>How much a log line matters; <see cref="Log.MinimumLevel"/> drops the ones below it.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
