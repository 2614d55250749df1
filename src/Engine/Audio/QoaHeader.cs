using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// The start of a QOA file: "qoaf", the frames per channel, then the first frame's header with
/// the channel count and sample rate. Enough to time a clip without decoding it.
/// </summary>
internal static class QoaHeader
{
    private const int _fileHeader = 8;
    private const int _frameHeader = 8;

    public static bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length >= 4 && bytes[..4].SequenceEqual("qoaf"u8);

    public static SoundClip Read(string name, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < _fileHeader + _frameHeader)
        {
            throw new InvalidDataException($"'{name}' is cut short: no QOA frame after the file header.");
        }

        var frames = BinaryPrimitives.ReadUInt32BigEndian(span[4..]);
        var channels = span[_fileHeader];
        var rate = (span[_fileHeader + 1] << 16) | (span[_fileHeader + 2] << 8) | span[_fileHeader + 3];
        if (frames == 0 || channels is < 1 or > 2 || rate <= 0)
        {
            throw new InvalidDataException($"'{name}' is a QOA stream this engine does not play ({frames} frames, {channels} channels, {rate} Hz).");
        }

        return new SoundClip(name, bytes, SoundFormat.Qoa, rate, channels, frames);
    }
}
