namespace Engine.Audio;

/// <summary>The sound output behind the audio system: a real device, or silence that keeps time.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Makes a voice that plays <paramref name="clip"/>; each source gets its own.</summary>
    IAudioVoice CreateVoice(SoundClip clip);
}
