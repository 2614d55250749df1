namespace AssetPacker;

/// <summary>The files matching a pattern anywhere below a folder of the repository.</summary>
public sealed record TextFiles(string Folder, string Pattern)
{
    /// <summary>The text of every such file below <paramref name="repository"/>; none when the folder is absent.</summary>
    public IEnumerable<string> Read(string repository)
    {
        var folder = Path.Combine(repository, Folder);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, Pattern, SearchOption.AllDirectories).Select(File.ReadAllText)
            : [];
    }
}
