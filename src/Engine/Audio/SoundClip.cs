namespace Engine.Audio;

/// <summary>
/// A packaged sound checked at load: its bytes as packaged and the format read from its header.
/// The shipped clips are QOA (small, decoded by the audio library while it plays); WAV stays
/// readable for sounds made on the spot.
/// </summary>
public sealed class SoundClip
{
    internal SoundClip(string name, byte[] bytes, SoundFormat format, int sampleRate, int channels, long frames)
    {
        Name = name;
        Bytes = bytes;
        Format = format;
        SampleRate = sampleRate;
        Channels = channels;
        Duration = frames / (double)sampleRate;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public SoundFormat Format { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Playing time at pitch 1, in seconds.</summary>
    public double Duration { get; }

    /// <summary>The file type the audio library is told when it decodes the bytes.</summary>
    public string FileType => Format == SoundFormat.Qoa ? ".qoa" : ".wav";

    /// <summary>Reads the header of a WAV or QOA file; throws <see cref="InvalidDataException"/> naming the file when it is neither.</summary>
    public static SoundClip Parse(string name, byte[] bytes)
    {
        if (QoaHeader.Matches(bytes))
        {
            return QoaHeader.Read(name, bytes);
        }

        if (WavHeader.Matches(bytes))
        {
            return WavHeader.Read(name, bytes);
        }

        throw new InvalidDataException($"'{name}' is neither a QOA nor a WAV file.");
    }
}
