/*
 * Checks a WAV file's header and wraps its untouched bytes with the rate, channels, bit depth and
 * playing time. Parse walks the chunks in file order, passes the format chunk to ReadFormat and
 * returns at the first data chunk. The private constructor makes Parse the way to get a clip, so
 * the duration's divisor is built from checked values.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>A PCM WAV file checked at load: its bytes as packaged and the format read from its header.</summary>
public sealed class WavClip
{
    private WavClip(string name, byte[] bytes, int sampleRate, int channels, int bitsPerSample, int dataLength)
    {
        Name = name;
        Bytes = bytes;
        SampleRate = sampleRate;
        Channels = channels;
        BitsPerSample = bitsPerSample;
        // Bytes divided by bytes per second: 352,800 bytes at 44,100 Hz, 2 channels and 16 bits is
        // 352,800 / 176,400 = 2 seconds.
        Duration = dataLength / (double)(sampleRate * channels * (bitsPerSample / 8));
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int BitsPerSample { get; }

    /// <summary>Playing time at pitch 1, in seconds.</summary>
    public double Duration { get; }

    /// <summary>Reads the header of a RIFF/WAVE file; throws <see cref="InvalidDataException"/> naming the file when it is not one.</summary>
    public static WavClip Parse(string name, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"'{name}' is not a WAV file (no RIFF/WAVE header).");
        }

        (int Rate, int Channels, int Bits)? format = null;
        var offset = 12;
        // A chunk header takes 8 bytes, a 4-byte id and a 4-byte size; fewer bytes left over at
        // the end are ignored.
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0 || body + size > span.Length)
            {
                throw new InvalidDataException($"'{name}' is cut short: a chunk runs past the end of the file.");
            }

            // ReadFormat reads up to byte 16, so a shorter format chunk is passed over like an
            // unknown one, and the data chunk then fails for want of a format.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = ReadFormat(name, span.Slice(body, size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                var (rate, channels, bits) = format ?? throw new InvalidDataException($"'{name}' has its sound data before its format.");
                return new WavClip(name, bytes, rate, channels, bits, size);
            }

            // Chunks start on even offsets, so an odd size is followed by one pad byte: a body at
            // 20 with size 5 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"'{name}' has no sound data.");
    }

    private static (int Rate, int Channels, int Bits) ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        const int pcm = 1, ieeeFloat = 3, extensible = 0xFFFE;
        // Whole-byte depths from 8 to 32 keep bits / 8 exact and above zero, which the duration's
        // division relies on.
        if (encoding is not (pcm or ieeeFloat or extensible) || channels is < 1 or > 2 || rate <= 0 || bits is not (8 or 16 or 24 or 32))
        {
            throw new InvalidDataException($"'{name}' is a WAV format this engine does not play (encoding {encoding}, {channels} channels, {rate} Hz, {bits} bits).");
        }

        return (rate, channels, bits);
    }
}
