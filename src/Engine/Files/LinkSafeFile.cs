using System.Security.Cryptography;

namespace Engine.Files;

/// <summary>
/// The one way the game writes a file. Nothing is ever written through a link or into a pipe
/// or a device standing at the path: a whole file is written under a temporary name of its own
/// (never one another write or another user could have prepared) and renamed over the old one,
/// so a crash leaves either the old or the new content; an appended file must be a plain file.
/// </summary>
public static class LinkSafeFile
{
    private const string _temporarySuffix = ".tmp";
    private const int _ownerReadWrite = 0x1B6; // 0666, narrowed by the user's umask as any file

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, []);

    /// <summary>
    /// The same for a file of two parts, such as a header and a large body that need not be copied
    /// together first. Without <paramref name="syncToDisk"/> the content is not waited for on the
    /// disk: a crash may then leave the old content, the new or an empty or short file, never a mix
    /// under the file's name; for what can check itself and be made again.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body, bool syncToDisk = true)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = Path.Combine(directory, TemporaryName(Path.GetFileName(path)));
        try
        {
            // CreateNew refuses anything already at the name, a link included.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(head);
                stream.Write(body);
                stream.Flush(flushToDisk: syncToDisk);
            }

            // A rename replaces a link at the path itself; it never writes where the link points.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Opens a plain file for appending, made when missing; a link, a pipe, a folder or a device at the path is an <see cref="IOException"/>.</summary>
    public static FileStream OpenAppend(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }

        var handle = NativeFile.Open(path, NativeFile.WriteOnly | NativeFile.Append | NativeFile.Create | NativeFile.NoFollow | NativeFile.NoWait, _ownerReadWrite);
        return BoundedFile.Plain(handle, path, FileAccess.Write);
    }

    public static void AppendAllText(string path, string text)
    {
        using var stream = OpenAppend(path);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Opens a file that must not exist yet, for writing; whatever stands at the path, a link included, is refused.</summary>
    public static FileStream CreateNew(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }

    /// <summary>A name, unique to this write, under which <paramref name="name"/> is written until it is done.</summary>
    public static string TemporaryName(string name) =>
        $".{name}.{Environment.ProcessId}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6))}{_temporarySuffix}";

    /// <summary>
    /// Removes what writes in <paramref name="folder"/> left behind when their process died
    /// (a live process's own are kept); returns the names removed.
    /// </summary>
    public static IReadOnlyList<string> RemoveOrphans(string folder)
    {
        var removed = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, ".*" + _temporarySuffix))
        {
            var name = Path.GetFileName(file);
            if (WriterIsGone(name) && TryDelete(file))
            {
                removed.Add(name);
            }
        }

        return removed;
    }

    // ".NAME.PID.RANDOM.tmp", or ".NAME.PID.tmp" as earlier versions named them; a name of another form is not one of ours.
    private static bool WriterIsGone(string temporaryName)
    {
        var parts = temporaryName[..^_temporarySuffix.Length].Split('.');
        return parts.Length >= 3
            && (int.TryParse(parts[^2], out var processId) || int.TryParse(parts[^1], out processId))
            && (processId == Environment.ProcessId || !ProcessIsAlive(processId));
    }

    private static bool ProcessIsAlive(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
