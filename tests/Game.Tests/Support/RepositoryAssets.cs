namespace Game.Tests.Support;

/// <summary>The repository's own assets (the shipped script table, fonts, sounds), found upwards from the test binaries.</summary>
internal static class RepositoryAssets
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "book1", "Sheet1.csv")))
            {
                return candidate;
            }
        }

        throw new InvalidOperationException("The repository's assets folder with book1/Sheet1.csv was not found above the test binaries.");
    }
}
