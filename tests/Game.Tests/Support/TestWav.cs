/*
 * Lays out a complete WAV file in one array: a 44-byte header, then the samples converted from
 * floats in the range -1 to 1.
 */
using System.Buffers.Binary;

namespace Game.Tests.Support;

/// <summary>Mono PCM WAV files built in memory, 8 or 16 bits a sample, for clips a test plays or checks.</summary>
internal static class TestWav
{
    public static byte[] Build(short bits, int rate, float[] samples)
    {
        var bytesPerSample = bits / 8;
        var data = samples.Length * bytesPerSample;
        var wav = new byte[44 + data];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second: 16 bits at 8000 Hz give 16000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bits);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            if (bits == 16)
            {
                // Scaling by 32767 keeps 1.0 within a short; 32768 would overflow.
                BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], (short)(samples[i] * 32767));
            }
            else
            {
                // 8-bit WAV samples are unsigned with silence at 128, so -1 becomes 1 and 1
                // becomes 255.
                wav[44 + i] = (byte)(128 + (samples[i] * 127));
            }
        }

        return wav;
    }
}
