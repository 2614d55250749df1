namespace Engine.Storage;

/// <summary>Writes a file so that a crash leaves either the old or the new content, never half of one.</summary>
public static class AtomicFile
{
    private const string _temporarySuffix = ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, []);

    /// <summary>The same for a file of two parts, such as a header and a large body that need not be copied together first.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = Path.Combine(directory, TemporaryName(Path.GetFileName(path), Environment.ProcessId));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(head);
                stream.Write(body);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>The name a write of <paramref name="name"/> by process <paramref name="processId"/> uses until it is done.</summary>
    public static string TemporaryName(string name, int processId) => $".{name}.{processId}{_temporarySuffix}";

    /// <summary>
    /// Removes what writes in <paramref name="folder"/> left behind when their process was killed
    /// (a live process's own are kept); returns the names removed.
    /// </summary>
    public static IReadOnlyList<string> RemoveOrphans(string folder)
    {
        var removed = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, ".*" + _temporarySuffix))
        {
            var name = Path.GetFileName(file);
            if (!WriterIsAlive(name) && TryDelete(file))
            {
                removed.Add(name);
            }
        }

        return removed;
    }

    private static bool WriterIsAlive(string temporaryName)
    {
        var stem = temporaryName[..^_temporarySuffix.Length];
        if (!int.TryParse(stem[(stem.LastIndexOf('.') + 1)..], out var processId) || processId == Environment.ProcessId)
        {
            return false;
        }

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
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
