using Microsoft.Win32.SafeHandles;

namespace Engine.Files;

/// <summary>
/// The one way the game reads a file that a user may have replaced by anything: only a plain
/// file is read, and only up to a limit. A folder, a pipe that never delivers, a device that
/// never ends or a huge file each end in an <see cref="IOException"/> naming the file and the
/// fault (a <see cref="RefusedFileException"/>), in bounded time and memory; a missing file is a
/// <see cref="FileNotFoundException"/>.
/// </summary>
public static class BoundedFile
{
    public static byte[] ReadAllBytes(string path, long limit)
    {
        using var stream = OpenRead(path);
        if (stream.Length > limit)
        {
            throw TooLarge(path, limit);
        }

        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            // The file may still grow while it is read.
            if (bytes.Length + read > limit)
            {
                throw TooLarge(path, limit);
            }

            bytes.Write(chunk, 0, read);
        }

        return bytes.ToArray();
    }

    /// <summary>A plain file opened for reading in parts (an archive, a cache entry); the caller bounds what it reads.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? throw NotAFile(path, "a folder") : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        // Opening a pipe for reading waits for a writer, for ever if none comes: ask the system not to wait.
        var handle = NativeFile.Open(path, NativeFile.ReadOnly | NativeFile.NoWait);
        return Plain(handle, path, FileAccess.Read);
    }

    /// <summary>The stream of an opened file, or an <see cref="IOException"/> (the handle closed) when it is anything but a plain file.</summary>
    internal static FileStream Plain(SafeFileHandle handle, string path, FileAccess access)
    {
        if (NativeFile.NotAPlainFile(handle) is { } kind)
        {
            handle.Dispose();
            throw NotAFile(path, kind);
        }

        return new FileStream(handle, access, 1);
    }

    private static RefusedFileException NotAFile(string path, string kind) => new($"'{path}' is {kind}, not a file");

    private static RefusedFileException TooLarge(string path, long limit) =>
        new($"'{path}' holds more than {(limit >= 1 << 20 ? $"{limit >> 20} MB" : $"{limit} bytes")}, far more than such a file can be");
}
