using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// The real sound path. CI gives the machine a null sound card, so the device opens and
/// streams for real; a machine with no card at all must fall back to silence instead.
/// </summary>
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void The_device_opens_without_a_window_and_streams_a_clip_to_its_end_or_is_absent_and_refuses_nothing()
    {
        using var device = RaylibAudioDevice.TryOpen();
        if (device is null)
        {
            using var silent = new TestWorld(configure: o => o.AudioDevice = null);
            Assert.True(silent.Runtime.Audio.IsSilent);
            Assert.Empty(silent.Errors);
            return;
        }

        Assert.Throws<InvalidOperationException>(RaylibAudioDevice.TryOpen);
        using var voice = device.CreateVoice(WavClip.Parse("tone.wav", TestWav.Sine(0.2)));
        voice.Apply(0.5f, 2f, loop: false);
        voice.Play();
        Assert.True(voice.IsPlaying);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (voice.IsPlaying && watch.Elapsed < TimeSpan.FromSeconds(3))
        {
            voice.Update(0.01f);
            Thread.Sleep(10);
        }

        Assert.False(voice.IsPlaying);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.09, 2.5);
    }

    [Fact]
    public void Bytes_that_are_no_wav_file_are_refused_with_the_name()
    {
        var error = Assert.Throws<InvalidDataException>(() => WavClip.Parse("voice/line.wav", "not a sound"u8.ToArray()));
        Assert.Contains("voice/line.wav", error.Message, StringComparison.Ordinal);
        Assert.Equal(0.5, WavClip.Parse("tone.wav", TestWav.Sine(0.5)).Duration, 3);
    }
}
