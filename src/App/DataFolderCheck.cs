using Engine.Files;

namespace App;

/// <summary>Makes sure the data folder exists and takes files before anything is stored in it.</summary>
internal static class DataFolderCheck
{
    private const string _advice = "pass another folder with --data-dir, or fix its permissions";

    /// <summary>Without a home folder there is no place for the saves but the current folder, which is nobody's.</summary>
    public const string NoHomeFolder = "The game has no folder for its saves: the system names no home folder for this user (HOME is unset or names no folder). Pass one with --data-dir.";

    /// <summary>The folder's full path; throws <see cref="StartupFailure"/> when it cannot hold the game's files.</summary>
    public static string Prepare(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(full))
        {
            throw new StartupFailure($"The data folder '{full}' is a file, not a folder: move the file away or pass another folder with --data-dir.");
        }

        try
        {
            Directory.CreateDirectory(full);
            Probe(full);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"The data folder '{full}' cannot be written ({Reason(exception)}): {_advice}.");
        }

        return full;
    }

    // Permissions say little (root, ACLs, read-only mounts): only a file written and removed proves the folder takes saves.
    private static void Probe(string folder)
    {
        // Named as a save's temporary file, so one left by a kill is removed with theirs.
        var probe = Path.Combine(folder, LinkSafeFile.TemporaryName("write-check"));
        using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
        {
        }
    }

    private static string Reason(Exception exception) => exception switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "a part of its path is missing or is a file",
        _ => exception.Message,
    };
}
