/*
 * Stands in for a sound device in tests by storing the calls it receives instead of acting on
 * them. CreateVoice hands out a Voice and keeps it in Voices, where a test reads the values last
 * applied and the number of plays.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A device that plays nothing and remembers what the audio system told each voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>
    /// In creation order. Disposed voices stay listed, so a test can still inspect them.
    /// </summary>
    public List<Voice> Voices { get; } = [];

    public bool Disposed { get; private set; }

    public IAudioVoice CreateVoice(SoundClip clip)
    {
        var voice = new Voice(clip);
        Voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Leaves the voices alone, so a voice marked as disposed was disposed by its user.
    /// </summary>
    public void Dispose() => Disposed = true;

    internal sealed class Voice(SoundClip clip) : IAudioVoice
    {
        public SoundClip Clip { get; } = clip;

        public bool IsPlaying { get; private set; }

        public bool Paused { get; private set; }

        public bool Disposed { get; private set; }

        public float Volume { get; private set; }

        public float Pitch { get; private set; }

        public bool Loop { get; private set; }

        /// <summary>
        /// Counts Play calls and is not reset by Stop, which exposes unwanted restarts.
        /// </summary>
        public int Plays { get; private set; }

        public void Play()
        {
            Plays++;
            IsPlaying = true;
        }

        public void Stop() => IsPlaying = false;

        public void SetPaused(bool paused) => Paused = paused;

        public void Apply(float volume, float pitch, bool loop) => (Volume, Pitch, Loop) = (volume, pitch, loop);

        /// <summary>
        /// Does nothing, so a voice does not reach the end of its clip and IsPlaying changes
        /// through Play, Stop and Dispose alone.
        /// </summary>
        public void Update(float seconds)
        {
        }

        public void Dispose()
        {
            Disposed = true;
            IsPlaying = false;
        }
    }
}
