using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// A sound device still opening on another thread, so that nothing waits for it: voices made
/// meanwhile keep time silently and move to the device once it is open, starting there from
/// the beginning if they still play. When no device opens the game runs silently.
/// </summary>
public sealed class OpeningAudioDevice : IAudioDevice
{
    private readonly Task<IAudioDevice?> _opening;
    private readonly Log _log;

    public OpeningAudioDevice(Task<IAudioDevice?> opening, Log log)
    {
        _opening = opening;
        _log = log;
        _opening.ContinueWith(
            opened =>
            {
                if (opened.Exception?.InnerException is IOException problem)
                {
                    log.Warning($"No sound device ({problem.Message}): the game runs silently.");
                }
                else if (!opened.IsCompletedSuccessfully || opened.Result is null)
                {
                    log.Info("No sound device: the game runs silently.");
                }
            },
            TaskScheduler.Default);
    }

    /// <summary>True once it is known that no device opened.</summary>
    public bool IsSilent => _opening.IsCompleted && Open is null;

    /// <summary>The device once it is open; null while it opens or when there is none.</summary>
    internal IAudioDevice? Open => _opening.IsCompletedSuccessfully ? _opening.Result : null;

    public IAudioVoice CreateVoice(SoundClip clip) => Open?.CreateVoice(clip) ?? new WaitingVoice(this, clip, _log);

    /// <summary>Closes the device, once it has opened if it is still opening.</summary>
    public void Dispose()
    {
        Task.WaitAny(_opening);
        Open?.Dispose();
    }
}
