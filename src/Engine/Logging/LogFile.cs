using Engine.Files;

namespace Engine.Logging;

/// <summary>Opens a fresh log file, keeping the previous one as "NAME.1".</summary>
internal static class LogFile
{
    public static FileStream Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            KeepPrevious(path);
            return LinkSafeFile.CreateNew(path);
        }
        catch (Exception exception) when (exception is UnauthorizedAccessException or IOException)
        {
            throw new IOException($"The log file '{path}' cannot be written ({exception.Message})", exception);
        }
    }

    // A rename moves a link itself, not the file it points to.
    private static void KeepPrevious(string path)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            File.Move(path, path + ".1", overwrite: true);
        }
    }
}
