using Engine.Core;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through the runtime's audio system. With <see cref="PlayOnEnable"/> it
/// starts whenever its object is shown; hiding or destroying it stops the sound. Volume,
/// pitch and loop may change while it plays (a tween of <see cref="Volume"/> is heard).
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    /// <summary>0 (silent) to 1 (full); values outside are heard clamped.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed; 0 or less holds the sound where it is.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Which of the audio system's volumes applies on top of <see cref="Volume"/>.</summary>
    public AudioChannel Channel { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or the source stops.</summary>
    public bool IsPlaying => Voice?.IsPlaying ?? false;

    internal IAudioVoice? Voice { get; set; }

    internal AudioClip? VoiceClip { get; set; }

    /// <summary>
    /// Starts the clip from its beginning. Does nothing without a clip, when the clip cannot
    /// be read (logged once), or while the source is hidden or disabled (logged).
    /// </summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Services.Get<Log>().Warning($"Audio source on '{Name}' was asked to play while hidden or disabled; it stays silent.");
            return;
        }

        Services.Get<AudioSystem>().Play(this);
    }

    public void Stop() => Voice?.Stop();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Services.Get<AudioSystem>().Release(this);
}
