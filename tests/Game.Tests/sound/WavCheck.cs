/*
 * Judges the raw bytes of a WAV clip and returns its faults as messages, an empty list meaning
 * none. Problems first parses the clip, then returns at once on a fault that would make later
 * measurements pointless, and finally gathers the remaining faults together. Samples and FormatTag
 * both find their bytes through Chunk, which walks the file's chunk list.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Game.Tests.SoundFiles;

/// <summary>
/// What a shipped clip must be: a WAV the engine accepts, 16-bit PCM, audible, not crushed,
/// and, when it loops, without a jump where its end meets its start. Loudness is measured as
/// the sound tool levels it: RMS above a 100 Hz high-pass, whole for loops, the loudest 400 ms
/// for one-shots.
/// </summary>
internal static class WavCheck
{
    public static IReadOnlyList<string> Problems(string name, byte[] bytes, bool loop)
    {
        WavClip clip;
        try
        {
            clip = WavClip.Parse(name, bytes);
        }
        catch (InvalidDataException e)
        {
            return [e.Message];
        }

        if (FormatTag(bytes) != 1 || clip.BitsPerSample != 16)
        {
            return [$"{name}: not 16-bit PCM ({clip.BitsPerSample} bits)"];
        }

        var samples = Samples(bytes);
        // Also keeps very short data away from the seam and step measurements, which index the
        // first and last samples. At 44100 Hz the least is 4410 samples.
        if (samples.Length < clip.SampleRate / 10)
        {
            return [$"{name}: shorter than 0.1 s"];
        }

        // -40 dB is an RMS of 0.01 of full scale.
        if (LoudnessDb(samples, clip.SampleRate, loop) < -40)
        {
            return [$"{name}: silent"];
        }

        var problems = new List<string>();
        // The jump from last sample to first is judged against the clip's own steps, so a bright,
        // busy clip may have a larger one than a soft clip.
        if (loop && SeamStep(samples) > TypicalStep(samples))
        {
            problems.Add($"{name}: clicks at the loop seam ({SeamStep(samples):0.000} against {TypicalStep(samples):0.000})");
        }

        if (!loop && Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > 0.01)
        {
            problems.Add($"{name}: starts or ends on a step");
        }

        // Levelling that leans on the limiter leaves many samples pressed against full scale.
        if (samples.Count(s => Math.Abs(s) > 0.8) > samples.Length / 10000)
        {
            problems.Add($"{name}: crushed against full scale");
        }

        return problems;
    }

    public static double LoudnessDb(byte[] bytes, bool loop) => LoudnessDb(Samples(bytes), WavClip.Parse("clip", bytes).SampleRate, loop);

    private static double LoudnessDb(float[] samples, int rate, bool loop)
    {
        var weighted = HighPass(samples, rate);
        // A one-shot at 44100 Hz gets a window of 17640 samples, moved on by 4410 each time. A
        // loop's window is its whole length, so it is measured once.
        var window = loop ? weighted.Length : Math.Min(weighted.Length, (int)(0.4 * rate));
        var loudest = 0.0;
        for (var start = 0; start + window <= weighted.Length; start += Math.Max(1, window / 4))
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++)
            {
                sum += weighted[i] * weighted[i];
            }

            loudest = Math.Max(loudest, Math.Sqrt(sum / window));
        }

        // The floor of 1e-9 keeps digital silence at a finite -180 dB, where the logarithm of zero
        // would give minus infinity.
        return 20 * Math.Log10(Math.Max(loudest, 1e-9));
    }

    /// <summary>The 16-bit samples of a WAV's data chunk, scaled to [-1, 1).</summary>
    public static float[] Samples(byte[] bytes)
    {
        var (offset, length) = Chunk(bytes, "data"u8);
        var samples = new float[length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset + (i * 2))) / 32768f;
        }

        return samples;
    }

    private static int FormatTag(byte[] bytes) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(Chunk(bytes, "fmt "u8).Offset));

    private static (int Offset, int Length) Chunk(byte[] bytes, ReadOnlySpan<byte> id)
    {
        // Starts past the 12-byte RIFF header; each chunk then has a 4-byte id and a 4-byte size
        // before its data.
        for (var offset = 12; offset + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            if (bytes.AsSpan(offset, 4).SequenceEqual(id))
            {
                return (offset + 8, size);
            }

            // Chunks are padded to an even length: one of 5 bytes moves the offset by 8 + 5 + 1 =
            // 14.
            offset += 8 + size + (size & 1);
        }

        throw new InvalidDataException("chunk not found");
    }

    private static double SeamStep(float[] samples) => Math.Abs(samples[0] - samples[^1]);

    // The step that 99 in 100 neighbouring samples stay within.
    private static double TypicalStep(float[] samples)
    {
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        // Adds two 16-bit steps of tolerance, so that a nearly flat clip is not faulted for a
        // rounding-sized jump.
        return steps[(int)(steps.Length * 0.99)] + (2 / 32768.0);
    }

    private static float[] HighPass(float[] samples, int rate)
    {
        var a = Math.Exp(-2 * Math.PI * 100 / rate);
        var result = new float[samples.Length];
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // A one-pole filter that passes changes and lets a constant level decay; at 44100 Hz,
            // a is about 0.986.
            previousOut = a * (previousOut + samples[i] - previousIn);
            previousIn = samples[i];
            result[i] = (float)previousOut;
        }

        return result;
    }
}
