namespace Engine.Audio;

/// <summary>
/// Where a voice is in its clip, moved by real time and pitch. A device's stream reports its
/// end when its last buffer is filled, not heard, so every voice asks this clock instead.
/// </summary>
internal sealed class PlaybackClock(double duration) : IAudioVoice
{
    private double _position;
    private float _pitch = 1;
    private bool _loop;
    private bool _paused;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        _position = 0;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void SetPaused(bool paused) => _paused = paused;

    public void Apply(float volume, float pitch, bool loop)
    {
        _pitch = pitch;
        _loop = loop;
    }

    public void Update(float seconds)
    {
        if (!IsPlaying || _paused)
        {
            return;
        }

        _position += seconds * _pitch;
        if (_position < duration)
        {
            return;
        }

        if (_loop && duration > 0)
        {
            _position %= duration;
        }
        else
        {
            IsPlaying = false;
        }
    }

    public void Dispose() => IsPlaying = false;
}
