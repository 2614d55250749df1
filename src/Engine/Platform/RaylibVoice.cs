/*
 * Plays one clip through a Raylib music stream and keeps a PlaybackClock beside it. Stream or Load
 * opens and checks the music before a voice exists; Play, Stop, SetPaused and Apply then pass each
 * change to both the stream and the clock. Update has to be called repeatedly during playback,
 * since it refills the stream and moves the clock, and the clock decides when the clip has ended.
 * Dispose ends the voice.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Platform;

/// <summary>
/// A clip streamed while it plays: a WAV from a copy of its bytes in native memory (kept until
/// unloaded), a QOA from a file, since Raylib's QOA stream from memory crashes in its decoder.
/// </summary>
internal sealed unsafe class RaylibVoice : IAudioVoice
{
    /// <summary>
    /// Null for a voice made by Stream; otherwise native memory owned by this voice, which must
    /// outlive the music that reads from it.
    /// </summary>
    private readonly byte* _data;
    private readonly PlaybackClock _clock;
    private Music _music;
    private bool _paused;
    private bool _disposed;

    private RaylibVoice(byte* data, Music music, double duration)
    {
        _data = data;
        _music = music;
        _clock = new PlaybackClock(duration);
    }

    public bool IsPlaying => _clock.IsPlaying;

    /// <summary>Streams <paramref name="clip"/> from <paramref name="path"/>, a file holding its bytes.</summary>
    public static RaylibVoice Stream(SoundClip clip, string path)
    {
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            throw new InvalidDataException($"'{clip.Name}' could not be decoded for playback.");
        }

        return new RaylibVoice(null, music, clip.Duration);
    }

    public static RaylibVoice Load(SoundClip clip)
    {
        var data = (byte*)NativeMemory.Alloc((nuint)clip.Bytes.Length);
        clip.Bytes.CopyTo(new Span<byte>(data, clip.Bytes.Length));
        using var fileType = clip.FileType.ToUtf8Buffer();
        var music = Raylib.LoadMusicStreamFromMemory(fileType.AsPointer(), data, clip.Bytes.Length);
        if (!Raylib.IsMusicValid(music))
        {
            // No voice exists yet to own the copy, so it is released here before the throw.
            NativeMemory.Free(data);
            throw new InvalidDataException($"'{clip.Name}' could not be decoded for playback.");
        }

        return new RaylibVoice(data, music, clip.Duration);
    }

    public void Play()
    {
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        // A voice started while paused is held at its beginning until SetPaused(false) resumes it.
        if (_paused)
        {
            Raylib.PauseMusicStream(_music);
        }

        _clock.Play();
    }

    public void Stop()
    {
        Raylib.StopMusicStream(_music);
        _clock.Stop();
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused)
        {
            return;
        }

        _paused = paused;
        _clock.SetPaused(paused);
        // With nothing playing, the stored flag is enough: Play reads it when the voice next
        // starts.
        if (!IsPlaying)
        {
            return;
        }

        if (paused)
        {
            Raylib.PauseMusicStream(_music);
        }
        else
        {
            Raylib.ResumeMusicStream(_music);
        }
    }

    public void Apply(float volume, float pitch, bool loop)
    {
        Raylib.SetMusicVolume(_music, volume);
        Raylib.SetMusicPitch(_music, pitch);
        _music.Looping = loop;
        _clock.Apply(volume, pitch, loop);
    }

    public void Update(float seconds)
    {
        if (!IsPlaying || _paused)
        {
            return;
        }

        Raylib.UpdateMusicStream(_music);
        _clock.Update(seconds);
        // The clock has just run out, so the stream is stopped to match it.
        if (!_clock.IsPlaying)
        {
            Raylib.StopMusicStream(_music);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _clock.Stop();
        Raylib.UnloadMusicStream(_music);
        // Freed after the stream that reads it is unloaded; freeing null does nothing.
        NativeMemory.Free(_data);
    }
}
