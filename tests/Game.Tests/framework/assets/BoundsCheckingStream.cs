namespace Game.Tests.Framework.Assets;

/// <summary>A read-only view of bytes that fails the test on any move outside them or on endless reading.</summary>
internal sealed class BoundsCheckingStream(byte[] bytes) : Stream
{
    private readonly MemoryStream _inner = new(bytes, writable: false);
    private long _bytesRead;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => _inner.Length;

    public override long Position
    {
        get => _inner.Position;
        set => _inner.Position = Checked(value);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = _inner.Read(buffer);
        _bytesRead += read;

        // Building an index reads the central directory and each local header once, plus the end search.
        if (_bytesRead > (8 * Length) + (128 * 1024))
        {
            Assert.Fail($"Read {_bytesRead} bytes of a {Length}-byte archive.");
        }

        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => origin switch
    {
        SeekOrigin.Begin => Position = offset,
        SeekOrigin.Current => Position = Position + offset,
        _ => Position = Length + offset,
    };

    public override void Flush() => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private long Checked(long position)
    {
        if (position < 0 || position > Length)
        {
            Assert.Fail($"Moved to {position} in a {Length}-byte archive.");
        }

        return position;
    }
}
