using System.Runtime.InteropServices;
using Engine.Files;

namespace Engine.Platform;

/// <summary>
/// The sound library's configuration files, looked at before the library reads them: it waits
/// for ever on a pipe and reads a device without end. Its own complaints (dozens of lines when
/// the machine has no sound configuration at all) are kept off the console; the game says in
/// one line that it runs silently.
/// </summary>
internal static partial class SoundConfiguration
{
    // Far above any sound configuration; a larger file is not one.
    private const long _largestFile = 1 << 20;

    /// <summary>Throws <see cref="IOException"/> naming the first configuration file the library could not read safely.</summary>
    public static void Check()
    {
        foreach (var file in Files())
        {
            try
            {
                BoundedFile.ReadAllBytes(file, _largestFile);
            }
            catch (FileNotFoundException)
            {
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"the sound configuration {exception.Message}", exception);
            }
        }
    }

    public static unsafe void QuietLibrary()
    {
        try
        {
            _ = SetErrorHandler((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Ignore);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library the sound module says nothing of its own either.
        }
    }

    private static IEnumerable<string> Files()
    {
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is { Length: > 0 } configured)
        {
            yield return configured;
        }

        yield return "/etc/asound.conf";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".asoundrc");
        }

        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdg ? xdg : home.Length > 0 ? Path.Combine(home, ".config") : null;
        if (config is not null)
        {
            yield return Path.Combine(config, "alsa", "asoundrc");
        }
    }

    // The library's handler takes a format and its arguments; what it says is dropped.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(nint handler);
}
