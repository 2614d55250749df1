using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// The sound card through Raylib's audio module. It needs no window, so the window host
/// and a headless tool can both open it; one may be open per process.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private static int _open;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the default sound output; null (and nothing kept open) when the machine has none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        if (Interlocked.Exchange(ref _open, 1) == 1)
        {
            throw new InvalidOperationException("A Raylib audio device is already open in this process; share it instead of opening another.");
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        Raylib.CloseAudioDevice();
        Volatile.Write(ref _open, 0);
        return null;
    }

    public IAudioVoice CreateVoice(WavClip clip) => RaylibVoice.Load(clip);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _open, 0) == 1)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
