using Engine.Audio;
using Raylib_cs;

namespace Game.Tests.SoundFiles;

/// <summary>Clips as the audio library decodes them for playback, and clips written by it, so a test hears what the game hears.</summary>
internal static class DecodedSound
{
    /// <summary>The decoded samples of each channel, in [-1, 1].</summary>
    public static unsafe float[][] Channels(SoundClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(clip.FileType, clip.Bytes);
        try
        {
            var frames = (int)wave.SampleCount;
            var count = (int)wave.Channels;
            var channels = Enumerable.Range(0, count).Select(_ => new float[frames]).ToArray();
            if (frames == 0)
            {
                return channels;
            }

            var samples = Raylib.LoadWaveSamples(wave);
            for (var i = 0; i < frames; i++)
            {
                for (var c = 0; c < count; c++)
                {
                    channels[c][i] = samples[(i * count) + c];
                }
            }

            Raylib.UnloadWaveSamples(samples);
            return channels;
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>Writes 16-bit <paramref name="channels"/> as a QOA file through the audio library and returns its bytes.</summary>
    public static unsafe byte[] Qoa(int rate, params float[][] channels)
    {
        var frames = channels[0].Length;
        var interleaved = new short[frames * channels.Length];
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < channels.Length; c++)
            {
                interleaved[(i * channels.Length) + c] = (short)Math.Clamp(Math.Round(channels[c][i] * 32767.0), -32768, 32767);
            }
        }

        var path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.qoa");
        try
        {
            fixed (short* data = interleaved)
            {
                var wave = new Wave { SampleCount = (uint)frames, SampleRate = (uint)rate, SampleSize = 16, Channels = (uint)channels.Length, Data = data };
                Assert.True(Raylib.ExportWave(wave, path), "the audio library wrote no QOA file");
            }

            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
