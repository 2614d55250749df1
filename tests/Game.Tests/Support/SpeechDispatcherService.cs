using Game.Desktop;

namespace Game.Tests.Support;

/// <summary>
/// Speech Dispatcher as the game meets it, on folders of the test's own: the real spd-say,
/// started with the game's own options, starts the service in a private runtime folder, with a
/// configuration that reads through espeak-ng to ALSA's null device and logs each message it
/// queues. The service ends itself a few seconds after its last message; disposing ends it at once.
/// </summary>
internal sealed class SpeechDispatcherService : IDisposable
{
    private static readonly string[] _programs = ["spd-say", "speech-dispatcher"];

    private readonly string _runtime;

    public SpeechDispatcherService(string folder)
    {
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        _runtime = Directory.CreateDirectory(Path.Combine(folder, "run")).FullName;
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        var config = Directory.CreateDirectory(Path.Combine(home, ".config", "speech-dispatcher")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        File.WriteAllText(Path.Combine(config, "speechd.conf"), """
            LogLevel 5
            LogDir "default"
            AudioOutputMethod "alsa"
            AddModule "espeak-ng" "sd_espeak-ng" "espeak-ng.conf"
            DefaultModule espeak-ng

            """);
        Command = SpeechCommand.SpeechDispatcher with
        {
            Program = "env",
            Options = [$"HOME={home}", $"XDG_CONFIG_HOME={Path.Combine(home, ".config")}", $"XDG_RUNTIME_DIR={_runtime}", SpeechCommand.SpeechDispatcher.Program, .. SpeechCommand.SpeechDispatcher.Options],
        };
    }

    /// <summary>Why the service cannot run here at all, or null where its programs are installed.</summary>
    public static string? SkipReason { get; } = _programs.FirstOrDefault(p => !OnPath(p)) is { } missing
        ? $"Speech Dispatcher is not installed ('{missing}' is not on the PATH): apt-get install speech-dispatcher speech-dispatcher-espeak-ng"
        : null;

    /// <summary>The game's own command, run with this service's folders.</summary>
    public SpeechCommand Command { get; }

    /// <summary>What the service has logged so far.</summary>
    public string Log
    {
        get
        {
            var path = Path.Combine(_runtime, "speech-dispatcher", "log", "speech-dispatcher.log");
            try
            {
                using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                return reader.ReadToEnd();
            }
            catch (IOException)
            {
                return string.Empty;
            }
        }
    }

    // The service and its reading module leave spd-say's process tree as they start: they are found by the runtime folder they were given.
    public void Dispose()
    {
        var mark = $"XDG_RUNTIME_DIR={_runtime}\0";
        foreach (var folder in Directory.GetDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var pid) && Started(folder, mark))
            {
                try
                {
                    using var process = System.Diagnostics.Process.GetProcessById(pid);
                    process.Kill();
                    process.WaitForExit(5000);
                }
                catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
                {
                    // It ended meanwhile.
                }
            }
        }
    }

    private static bool Started(string process, string mark)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "environ")).Contains(mark, StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}
