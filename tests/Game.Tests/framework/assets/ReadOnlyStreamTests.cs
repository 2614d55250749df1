/*
 * Checks that ReadOnlyStream shows a fixed slice of an open file as a stream of its own, with
 * positions counted from the start of the slice. Each test gets a window over bytes 10 to 19 of a
 * 30-byte file.
 */
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

public sealed class ReadOnlyStreamTests : IDisposable
{
    /// <summary>
    /// Each byte equals its own offset, so a value read tells where in the file it came from.
    /// </summary>
    private static readonly byte[] _bytes = Enumerable.Range(0, 30).Select(i => (byte)i).ToArray();
    private readonly TempFolder _folder = new();
    private readonly FileStream _archive;
    private readonly ReadOnlyStream _window;

    public ReadOnlyStreamTests()
    {
        File.WriteAllBytes(_folder.File("archive.bin"), _bytes);
        _archive = File.OpenRead(_folder.File("archive.bin"));
        _window = new ReadOnlyStream(_archive, 10, 10);
    }

    public void Dispose()
    {
        // The window goes first because it closes the file handle, and an open file can block
        // deletion of the folder.
        _window.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Reads_the_window_and_then_nothing()
    {
        var buffer = new byte[64];

        // The buffer has room for 64 bytes and the file has 20 left, so only the window's end can
        // stop the read at 10.
        Assert.Equal(10, _window.ReadAtLeast(buffer, 10, throwOnEndOfStream: false));
        Assert.Equal(_bytes[10..20], buffer[..10]);
        Assert.Equal(0, _window.Read(buffer, 0, buffer.Length));
        Assert.Equal(10, _window.Position);
    }

    [Fact]
    public void Seeks_relative_to_the_window()
    {
        Assert.Equal(7, _window.Seek(-3, SeekOrigin.End));
        Assert.Equal(7, _window.Position);
        var buffer = new byte[8];
        Assert.Equal(3, _window.Read(buffer, 0, 8));
        Assert.Equal(_bytes[17..20], buffer[..3]);

        Assert.Equal(2, _window.Seek(2, SeekOrigin.Begin));
        Assert.Equal(5, _window.Seek(3, SeekOrigin.Current));
        Assert.Equal(15, _window.ReadByte());

        // Seeking past the end is allowed, but reading there gives nothing, although the file does
        // have a byte at offset 24.
        Assert.Equal(14, _window.Seek(4, SeekOrigin.End));
        Assert.Equal(-1, _window.ReadByte());
    }

    [Fact]
    public void Refuses_to_seek_before_the_window()
    {
        _window.Seek(4, SeekOrigin.Begin);

        // The target is -1 in the window but offset 9 in the file, which the file itself would
        // accept. The refused seek must leave the position at 4.
        Assert.Throws<IOException>(() => _window.Seek(-5, SeekOrigin.Current));
        Assert.Equal(4, _window.Position);
        Assert.Equal(14, _window.ReadByte());
    }

    [Fact]
    public void Is_read_only_and_closes_the_archive_file()
    {
        Assert.False(_window.CanWrite);
        Assert.Equal(10, _window.Length);
        Assert.Throws<NotSupportedException>(() => _window.Position = 1);
        Assert.Throws<NotSupportedException>(() => _window.SetLength(1));
        Assert.Throws<NotSupportedException>(() => _window.Write([1], 0, 1));
        Assert.Throws<NotSupportedException>(_window.Flush);

        _window.Dispose();

        Assert.False(_archive.CanRead);
    }
}
