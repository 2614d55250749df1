using Raylib_cs;

namespace Engine.Tests.Audio;

/// <summary>A 16-bit mono sine coded as QOA by the audio library itself, as the sound tool writes the shipped clips.</summary>
internal static class TestQoa
{
    public static byte[] Sine(double seconds, int sampleRate = 44100)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", TestWav.Sine(seconds, sampleRate));
        var path = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.qoa");
        try
        {
            Assert.True(Raylib.ExportWave(wave, path), "the audio library wrote no QOA file");
            return File.ReadAllBytes(path);
        }
        finally
        {
            Raylib.UnloadWave(wave);
            File.Delete(path);
        }
    }
}
