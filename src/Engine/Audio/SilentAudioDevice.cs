namespace Engine.Audio;

/// <summary>No sound card (headless, CI): voices play nothing but keep time, so sources end when their clip would.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public IAudioVoice CreateVoice(SoundClip clip) => new PlaybackClock(clip.Duration);

    public void Dispose()
    {
    }
}
