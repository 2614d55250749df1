/*
 * Tests the Raylib-backed device and the parsing of clips it is given. The playback test takes one
 * of two paths: with a device it plays a short clip in real time until the voice stops, and
 * without one it checks that a world runs silently and without errors. The parsing tests need no
 * sound card, since SoundClip.Parse works on bytes alone.
 */
using Engine.Audio;
using Engine.Platform;

namespace Engine.Tests.Audio;

/// <summary>
/// The real sound path. CI gives the machine a null sound card, so the device opens and
/// streams for real; a machine with no card at all must fall back to silence instead.
/// </summary>
public sealed class RaylibAudioDeviceTests
{
    public static TheoryData<string, byte[]> Clips => new()
    {
        { "tone.wav", TestWav.Sine(0.2) },
        { "tone.qoa", TestQoa.Sine(0.2) },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void The_device_opens_without_a_window_and_streams_a_clip_to_its_end_or_is_absent_and_refuses_nothing(string name, byte[] bytes)
    {
        using var device = RaylibAudioDevice.TryOpen();
        if (device is null)
        {
            using var silent = new TestWorld(configure: o => o.AudioDevice = null);
            Assert.True(silent.Runtime.Audio.IsSilent);
            Assert.Empty(silent.Errors);
            return;
        }

        // A second device is refused while the first is still open.
        Assert.Throws<InvalidOperationException>(RaylibAudioDevice.TryOpen);
        using var voice = device.CreateVoice(SoundClip.Parse(name, bytes));
        // At pitch 2 the 0.2 s clip lasts about 0.1 s, which is why the lower bound below is 0.09.
        voice.Apply(0.5f, 2f, loop: false);
        voice.Play();
        Assert.True(voice.IsPlaying);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The three-second limit keeps a voice that does not end from hanging the test; the
        // assertion after the loop then fails instead.
        while (voice.IsPlaying && watch.Elapsed < TimeSpan.FromSeconds(3))
        {
            voice.Update(0.01f);
            Thread.Sleep(10);
        }

        Assert.False(voice.IsPlaying);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.09, 2.5);
    }

    /// <summary>
    /// The cases go from bytes without the marker, to the marker alone, to the marker with twelve
    /// further bytes. Latin1 turns each character into one byte, so the escapes arrive as raw
    /// values.
    /// </summary>
    [Theory]
    [InlineData("not a sound")]
    [InlineData("qoaf")]
    [InlineData("qoaf\0\0\0\0\u0001\0\0\0\0\0\0\0")]
    public void Bytes_that_are_no_playable_sound_file_are_refused_with_the_name(string bytes)
    {
        var error = Assert.Throws<InvalidDataException>(() => SoundClip.Parse("voice/line.qoa", System.Text.Encoding.Latin1.GetBytes(bytes)));
        Assert.Contains("voice/line.qoa", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clip_is_timed_from_its_header_whichever_the_format()
    {
        var wav = SoundClip.Parse("tone.wav", TestWav.Sine(0.5));
        var qoa = SoundClip.Parse("tone.qoa", TestQoa.Sine(1.5));

        // The rates are the defaults of the two generators. Durations are rounded to milliseconds,
        // so a tiny floating-point difference does not matter.
        Assert.Equal((SoundFormat.Wav, 0.5, 22050), (wav.Format, Math.Round(wav.Duration, 3), wav.SampleRate));
        Assert.Equal((SoundFormat.Qoa, 1.5, 44100, 1), (qoa.Format, Math.Round(qoa.Duration, 3), qoa.SampleRate, qoa.Channels));
    }
}
