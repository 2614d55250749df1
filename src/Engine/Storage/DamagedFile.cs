namespace Engine.Storage;

/// <summary>Keeps a store file that cannot be read as its format beside it, so that starting over loses nothing for good.</summary>
public static class DamagedFile
{
    public const string Suffix = ".damaged";

    /// <summary>
    /// Renames <paramref name="path"/> to "NAME.damaged" (or "NAME.damaged.2" and on, so an earlier
    /// copy is kept too) and returns the new path; a rename moves a link or a pipe itself, never
    /// what it points to. A folder is a user's, not a damaged file: it stays (null). Throws
    /// <see cref="IOException"/> when the folder refuses.
    /// </summary>
    public static string? KeepAside(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
        {
            return null;
        }

        var kept = path + Suffix;
        for (var n = 2; File.Exists(kept) || Directory.Exists(kept) || new FileInfo(kept).LinkTarget is not null; n++)
        {
            kept = $"{path}{Suffix}.{n}";
        }

        File.Move(path, kept);
        return kept;
    }
}
