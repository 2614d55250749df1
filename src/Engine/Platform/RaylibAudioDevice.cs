using Engine.Audio;
using Engine.Files;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// The sound card through Raylib's audio module. It needs no window, so the window host
/// and a headless tool can both open it; one may be open per process.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private static int _open;
    private readonly Dictionary<string, string> _streamFiles = new(StringComparer.Ordinal);
    private string? _streamFolder;

    private RaylibAudioDevice()
    {
    }

    /// <summary>
    /// Opens the default sound output; null (and nothing kept open) when the machine has none. Throws
    /// <see cref="IOException"/> naming a sound configuration file the library must not be given.
    /// </summary>
    public static RaylibAudioDevice? TryOpen()
    {
        // Only Linux's sound library reads these files; elsewhere a missing folder of them would silence the game.
        if (OperatingSystem.IsLinux())
        {
            SoundConfiguration.Check();
            SoundConfiguration.QuietLibrary();
        }

        if (Interlocked.Exchange(ref _open, 1) == 1)
        {
            throw new InvalidOperationException("A Raylib audio device is already open in this process; share it instead of opening another.");
        }

        // The device may open before the window, which sets this too: Raylib's notes stay off the
        // console, and so do its warnings of a missing device, which the caller states in one line.
        RaylibTrace.SoundOpening(true);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            RaylibTrace.SoundOpening(false);
            return new RaylibAudioDevice();
        }

        Raylib.CloseAudioDevice();
        RaylibTrace.SoundOpening(false);
        Volatile.Write(ref _open, 0);
        return null;
    }

    public IAudioVoice CreateVoice(SoundClip clip) =>
        clip.Format == SoundFormat.Qoa && StreamFile(clip) is { } path ? RaylibVoice.Stream(clip, path) : RaylibVoice.Load(clip);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _open, 0) == 1)
        {
            Raylib.CloseAudioDevice();
        }

        if (_streamFolder is not null)
        {
            Directory.Delete(_streamFolder, recursive: true);
            _streamFolder = null;
        }

        _streamFiles.Clear();
    }

    // Each QOA clip is written once into a folder of the run that goes with the device; without
    // one (the temporary folder refuses, as the start-up said) the clip streams from memory.
    private string? StreamFile(SoundClip clip)
    {
        if (_streamFiles.TryGetValue(clip.Name, out var known))
        {
            return known;
        }

        try
        {
            _streamFolder ??= RunFolder.Make("sound");
            var path = Path.Combine(_streamFolder, $"{_streamFiles.Count}{clip.FileType}");
            LinkSafeFile.WriteAllBytes(path, clip.Bytes);
            _streamFiles[clip.Name] = path;
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
