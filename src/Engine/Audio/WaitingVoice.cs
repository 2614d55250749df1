/*
 * Routes each voice call to Current, which is a PlaybackClock until the device opens and the
 * device's own voice afterwards. Play and Update both try the hand-over first, so the switch
 * happens inside a normal call from the audio system. Settings and the pause flag are stored as
 * well as forwarded, because the new voice must be given them.
 */
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// A voice made before its device opened: it keeps time silently, remembering how it is set,
/// and hands over to a voice of the device once the device is open.
/// </summary>
internal sealed class WaitingVoice(OpeningAudioDevice device, SoundClip clip, Log log) : IAudioVoice
{
    private readonly PlaybackClock _clock = new(clip.Duration);
    private IAudioVoice? _voice;
    private bool _handedOver;
    private (float Volume, float Pitch, bool Loop) _settings = (1, 1, false);
    private bool _paused;

    private IAudioVoice Current => _voice ?? _clock;

    public bool IsPlaying => Current.IsPlaying;

    public void Play()
    {
        HandOver();
        Current.Play();
    }

    public void Stop() => Current.Stop();

    public void SetPaused(bool paused)
    {
        _paused = paused;
        Current.SetPaused(paused);
    }

    public void Apply(float volume, float pitch, bool loop)
    {
        _settings = (volume, pitch, loop);
        Current.Apply(volume, pitch, loop);
    }

    public void Update(float seconds)
    {
        HandOver();
        Current.Update(seconds);
    }

    public void Dispose() => Current.Dispose();

    private void HandOver()
    {
        if (_handedOver || device.Open is not { } open)
        {
            return;
        }

        // Set before the attempt, so a clip the device rejects is logged once and not retried;
        // _voice then stays null and the clock goes on keeping time.
        _handedOver = true;
        try
        {
            _voice = open.CreateVoice(clip);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Sound '{clip.Name}' cannot be played: {exception.Message}");
            return;
        }

        // Settings and pause go in before Play, so the voice does not start at the wrong volume or
        // run while held. A clock that was stopped or has run out leaves the voice idle until the
        // next Play.
        _voice.Apply(_settings.Volume, _settings.Pitch, _settings.Loop);
        _voice.SetPaused(_paused);
        if (_clock.IsPlaying)
        {
            _voice.Play();
        }
    }
}
