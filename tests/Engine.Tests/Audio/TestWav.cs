/*
 * Builds a WAV file in memory: a 44-byte header with little-endian fields, then the samples.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Synthesises a 16-bit mono sine as a WAV file.</summary>
internal static class TestWav
{
    public static byte[] Sine(double seconds, int sampleRate = 22050, double frequency = 440)
    {
        // The cast drops any part of a sample: 0.5 s at 22050 Hz gives 11025 samples, so 22050
        // data bytes and 22094 in all.
        var samples = (int)(seconds * sampleRate);
        var bytes = new byte[44 + (samples * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own eight bytes of marker and length.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        // Format chunk: 16 bytes long, PCM, one channel, then sample rate, bytes per second, bytes
        // per frame and bits per sample. The last three must agree with the two-byte mono samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples * 2);
        for (var i = 0; i < samples; i++)
        {
            // Scaled to 0.3 of full range, a peak near 9830, which stays well within a short.
            var value = (short)(Math.Sin(2 * Math.PI * frequency * i / sampleRate) * short.MaxValue * 0.3);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], value);
        }

        return bytes;
    }
}
