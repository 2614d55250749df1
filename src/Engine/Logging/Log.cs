namespace Engine.Logging;

/// <summary>
/// The one log of the engine and the game. Lines go to the console (unless muted) and,
/// once <see cref="OpenFile"/> was called, to a file; tests listen to <see cref="Written"/>.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines are echoed to standard error.</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>Raised for every line written, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>
    /// Starts writing lines to <paramref name="path"/>. The previous run's log is kept beside it
    /// (".1"), so a player's bug report can include the run that went wrong; whatever stands at
    /// the path (a link included) is moved, never written through. Throws <see cref="IOException"/>
    /// with the reason when the file cannot be made; the log then goes on without one.
    /// </summary>
    public void OpenFile(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full) && !File.GetAttributes(full).HasFlag(FileAttributes.ReparsePoint))
        {
            throw new IOException($"The log file '{full}' is a folder: remove or rename it");
        }

        WriteTo(LogFile.Open(full));
    }

    /// <summary>Writes the lines to <paramref name="stream"/> from now on, in place of any file before.</summary>
    internal void WriteTo(Stream stream)
    {
        lock (_gate)
        {
            Close(_file);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Logs an exception, saying where it was caught: its stack goes to the file (for a bug
    /// report), the console gets one line.
    /// </summary>
    public void Exception(Exception exception, string context)
    {
        var summary = $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Error, $"{context}: {exception}", _file is null ? summary : $"{summary} (the log file has the details)");
    }

    public void Write(LogLevel level, string message) => Write(level, message, message);

    private void Write(LogLevel level, string message, string consoleMessage)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, message, DateTime.Now);
        var stamp = $"{entry.Time:HH:mm:ss.fff} [{Label(level)}] ";
        lock (_gate)
        {
            if (WriteToConsole)
            {
                Console.Error.WriteLine(stamp + consoleMessage);
            }

            WriteToFile(stamp + message);
        }

        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close(_file);
            _file = null;
        }
    }

    // A full disk (or a file gone bad) costs the file, never the game: the console says so once.
    private void WriteToFile(string line)
    {
        if (_file is not { } file)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (IOException exception)
        {
            _file = null;
            Close(file);
            Console.Error.WriteLine($"The log file cannot be written any more ({exception.Message}): this run logs to the console only.");
        }
    }

    // What is still buffered cannot reach a full disk either.
    private static void Close(StreamWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
