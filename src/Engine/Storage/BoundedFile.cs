using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Reads a whole file that a user may have replaced by anything: a folder, a pipe that never
/// delivers, a device that never ends or a huge file each end in an <see cref="IOException"/>
/// naming the file and the fault, in bounded time and memory.
/// </summary>
public static partial class BoundedFile
{
    private const int _readOnly = 0;
    private const int _noWait = 0x800;
    private const int _closeOnExec = 0x80000;

    public static byte[] ReadAllBytes(string path, long limit)
    {
        if (Directory.Exists(path))
        {
            throw new IOException($"'{path}' is a folder, not a file");
        }

        using var stream = OpenWithoutWaiting(path);
        if (!stream.CanSeek)
        {
            throw new IOException($"'{path}' is a pipe or a socket, not a file");
        }

        using var bytes = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > limit)
            {
                throw new IOException($"'{path}' holds more than {Size(limit)}, far more than such a file can be");
            }

            bytes.Write(chunk, 0, read);
        }

        return bytes.ToArray();
    }

    // Opening a pipe for reading waits for a writer, for ever if none comes: ask the system not to wait.
    private static FileStream OpenWithoutWaiting(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var descriptor = Open(path, _readOnly | _noWait | _closeOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"'{path}' cannot be read ({Marshal.GetPInvokeErrorMessage(error)})");
        }

        return new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, 1);
    }

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
