/*
 * Recognises a WAV file and turns its header into a SoundClip without decoding samples.
 * SoundClip.Parse calls Matches first and then Read, which starts behind the 12-byte RIFF/WAVE
 * header without checking it again. Read keeps the format it finds on its walk through the chunks
 * and needs it by the time it meets the sound data.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>The chunks of a RIFF/WAVE file up to its sound data: the format, and how long the data runs.</summary>
internal static class WavHeader
{
    /// <summary>
    /// The length test comes first, so the slices cannot run past a short file.
    /// </summary>
    public static bool Matches(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes[8..12].SequenceEqual("WAVE"u8);

    public static SoundClip Read(string name, byte[] bytes)
    {
        var span = bytes.AsSpan();
        (int Rate, int Channels, int Bits)? format = null;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var id = span.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(offset + 4, 4));
            var body = offset + 8;
            // The size field is read as signed, so a stored value of 2 GiB or more shows up
            // negative and is refused here.
            if (size < 0 || body + size > span.Length)
            {
                throw new InvalidDataException($"'{name}' is cut short: a chunk runs past the end of the file.");
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = ReadFormat(name, span.Slice(body, size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                var (rate, channels, bits) = format ?? throw new InvalidDataException($"'{name}' has its sound data before its format.");
                // One frame is a sample for each channel, and integer division drops an incomplete
                // last one: 1,003 bytes of 16-bit stereo give 1,003 / 4 = 250 frames.
                return new SoundClip(name, bytes, SoundFormat.Wav, rate, channels, size / (channels * (bits / 8)));
            }

            // Unknown chunks are stepped over, along with the pad byte that follows an odd size.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"'{name}' has no sound data.");
    }

    private static (int Rate, int Channels, int Bits) ReadFormat(string name, ReadOnlySpan<byte> fmt)
    {
        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        // Bits per sample sit at bytes 14 and 15, hence the caller's minimum chunk size of 16.
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        const int pcm = 1, ieeeFloat = 3, extensible = 0xFFFE;
        if (encoding is not (pcm or ieeeFloat or extensible) || channels is < 1 or > 2 || rate <= 0 || bits is not (8 or 16 or 24 or 32))
        {
            throw new InvalidDataException($"'{name}' is a WAV format this engine does not play (encoding {encoding}, {channels} channels, {rate} Hz, {bits} bits).");
        }

        return (rate, channels, bits);
    }
}
