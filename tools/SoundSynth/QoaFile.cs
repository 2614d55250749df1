using Raylib_cs;

namespace SoundSynth;

/// <summary>Writes a clip as QOA through the audio library the game plays it with, so the game decodes exactly what was written.</summary>
public static class QoaFile
{
    public static unsafe void Write(string path, float[][] channels, int sampleRate)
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

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (short* data = interleaved)
        {
            var wave = new Wave { SampleCount = (uint)frames, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = (uint)channels.Length, Data = data };
            if (!Raylib.ExportWave(wave, path))
            {
                throw new IOException($"The audio library could not write '{path}'.");
            }
        }
    }
}
