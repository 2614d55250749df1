/*
 * Serves reads by keeping two positions in step: the file's own and one counted from the window's
 * start. The constructor puts the file at the window's first byte, Read advances both and Seek
 * sets both, so nothing else may move the file while the stream is in use.
 * StreamingAssetStream.OpenRead hands these streams out.
 */
namespace Game.Framework.Assets;

/// <summary>
/// A read-only window onto one entry's bytes in the archive file; positions are relative to the window,
/// and disposing it closes the file.
/// </summary>
public sealed class ReadOnlyStream : Stream
{
    private readonly Stream _file;
    private readonly long _offset;
    private readonly long _length;
    private long _position;

    /// <summary>
    /// The file is owned only once construction succeeds: a rejected argument leaves it open, and
    /// OpenRead then disposes it itself.
    /// </summary>
    public ReadOnlyStream(Stream file, long offset, long length)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (!file.CanRead || !file.CanSeek)
        {
            throw new ArgumentException("The archive file must be readable and seekable.", nameof(file));
        }

        _file = file;
        _offset = offset;
        _length = length;
        _file.Seek(offset, SeekOrigin.Begin);
    }

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => _length;

    public override long Position
    {
        get => _position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        ValidateBufferArguments(buffer, offset, count);
        return Read(buffer.AsSpan(offset, count));
    }

    public override int Read(Span<byte> buffer)
    {
        // Negative after a seek past the end, which Seek allows; such a read returns 0, as at the
        // end.
        var left = _length - _position;
        if (left <= 0 || buffer.IsEmpty)
        {
            return 0;
        }

        // The minimum never exceeds the buffer's length, so the cast holds even for windows over 2
        // GB. With _length 100 and _position 90, a 64-byte buffer gets at most 10 bytes.
        var read = _file.Read(buffer[..(int)Math.Min(buffer.Length, left)]);
        _position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => _position + offset,
            SeekOrigin.End => _length + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };

        // Before the window lies another entry's data.
        if (target < 0)
        {
            throw new IOException("An attempt was made to move the position before the beginning of the stream.");
        }

        // The file moves first, so _position keeps its old value if that seek throws.
        _file.Seek(_offset + target, SeekOrigin.Begin);
        _position = target;
        return _position;
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Flush() => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _file.Dispose();
        }

        base.Dispose(disposing);
    }
}
