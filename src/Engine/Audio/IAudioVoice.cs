namespace Engine.Audio;

/// <summary>One playing sound of a device, driven by the audio system on the main thread.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Between <see cref="Play"/> and the end of the clip (never, when looping) or <see cref="Stop"/>; a paused voice still counts.</summary>
    bool IsPlaying { get; }

    /// <summary>Starts the clip from its beginning.</summary>
    void Play();

    void Stop();

    /// <summary>Holds the voice where it is (true) or lets it go on (false).</summary>
    void SetPaused(bool paused);

    /// <summary>Volume 0..1, pitch above 0, loop; applied live.</summary>
    void Apply(float volume, float pitch, bool loop);

    /// <summary>Once per frame with the real seconds that passed: refills the device's buffers, notices the end.</summary>
    void Update(float seconds);
}
