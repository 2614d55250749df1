using Engine.Assets;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// Plays the runtime's audio sources through its device. Clips are read from the runtime's
/// assets by path when a source takes them up; a source's volume, pitch and loop flag are
/// handed to its voice every frame, so changes (and tweens) apply live. A pitch of 0 or
/// less holds the sound where it is. Sound runs in real time, whatever the time scale.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly AssetLibrary _assets;
    private readonly Log _log;
    private readonly IAudioDevice _device;
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _voiced = [];

    internal AudioSystem(IAudioDevice? device, AssetLibrary assets, Log log)
    {
        _assets = assets;
        _log = log;
        _device = device ?? new SilentAudioDevice();
        if (device is null)
        {
            log.Info("No sound device: the game runs silently.");
        }
    }

    /// <summary>True when sound goes nowhere (no device): sources still keep time.</summary>
    public bool IsSilent => _device is SilentAudioDevice or OpeningAudioDevice { IsSilent: true };

    /// <summary>How loud the music channel plays, 0 to 1; heard from the next frame on.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>How loud every other sound plays, 0 to 1.</summary>
    public float SoundVolume { get; set; } = 1f;

    /// <summary>Silences both channels without touching any source's own volume.</summary>
    public bool Muted { get; set; }

    /// <summary>The volume the device is given for <paramref name="source"/>: its own, clamped, times its channel's.</summary>
    public float HeardVolume(AudioSource source)
    {
        var channel = source.Channel == AudioChannel.Music ? MusicVolume : SoundVolume;
        return Muted ? 0f : Math.Clamp(source.Volume, 0, 1) * Math.Clamp(channel, 0, 1);
    }

    /// <summary>Hands the sources' settings to their voices and moves them on by a frame of <paramref name="seconds"/> real time.</summary>
    internal void Advance(float seconds)
    {
        foreach (var source in _voiced)
        {
            var voice = source.Voice!;
            if (!voice.IsPlaying)
            {
                continue;
            }

            ApplySettings(source, voice);
            voice.Update(seconds);
        }
    }

    public void Dispose()
    {
        foreach (var source in _voiced)
        {
            source.Voice!.Dispose();
            source.Voice = null;
        }

        _voiced.Clear();
        _device.Dispose();
    }

    internal void Play(AudioSource source)
    {
        if (source.Clip is not { } clip)
        {
            source.Voice?.Stop();
            return;
        }

        if (source.Voice is null || source.VoiceClip != clip)
        {
            Release(source);
            if (!TryCreateVoice(source, clip))
            {
                return;
            }
        }

        var voice = source.Voice!;
        ApplySettings(source, voice);
        voice.Play();
    }

    internal void Release(AudioSource source)
    {
        if (source.Voice is not { } voice)
        {
            return;
        }

        voice.Dispose();
        source.Voice = null;
        source.VoiceClip = null;
        _voiced.Remove(source);
    }

    // A pitch of 0 or less pauses the voice; the device only ever hears a pitch above 0.
    private void ApplySettings(AudioSource source, IAudioVoice voice)
    {
        voice.SetPaused(source.Pitch <= 0);
        voice.Apply(HeardVolume(source), Math.Max(source.Pitch, float.Epsilon), source.Loop);
    }

    private bool TryCreateVoice(AudioSource source, AudioClip clip)
    {
        if (Load(clip.AssetPath) is not { } sound)
        {
            return false;
        }

        try
        {
            source.Voice = _device.CreateVoice(sound);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Sound '{clip.AssetPath}' cannot be played: {exception.Message}");
            _failed.Add(clip.AssetPath);
            return false;
        }

        source.VoiceClip = clip;
        _voiced.Add(source);
        return true;
    }

    // A clip is read each time a source takes it up, and its bytes go once the device has its
    // voice: a streamed clip's device keeps its own file, and kept here every cue of music played
    // would stay in memory, a megabyte or two each. A clip that fails is logged once and stays
    // silent after that.
    private SoundClip? Load(string path)
    {
        if (_failed.Contains(path))
        {
            return null;
        }

        try
        {
            return SoundClip.Parse(path, _assets.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Warning($"Sound '{path}' could not be loaded, it stays silent: {exception.Message}");
            _failed.Add(path);
            return null;
        }
    }
}
