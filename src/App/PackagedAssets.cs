using Engine.Assets;
using Engine.Logging;
using Game.Framework.Assets;

namespace App;

/// <summary>
/// Where the game reads its packaged assets: the archive packed beside the program, backed by the
/// repository's assets folder while developing; the folder alone when the archive is absent or
/// cannot be indexed. Neither there ends start-up with what to reinstall.
/// </summary>
internal static class PackagedAssets
{
    public static IAssetSource Open(Log log)
    {
        var archive = StreamingAssetStream.DefaultArchivePath;
        var folder = Folder() is { } found ? new FolderAssetSource(found) : null;
        if (!File.Exists(archive) && !Directory.Exists(archive))
        {
            return folder ?? throw new StartupFailure($"The game's assets are missing: neither the archive '{archive}' nor an assets folder is there. Reinstall the game.");
        }

        try
        {
            return new ArchiveAssetSource(archive, folder, log);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            var reason = Directory.Exists(archive) ? "it is a folder"
                : exception is UnauthorizedAccessException ? "permission denied"
                : Described(exception.Message.TrimEnd('.'));
            var problem = $"The asset archive '{archive}' cannot be read ({reason})";
            if (folder is null)
            {
                throw new StartupFailure($"{problem}, and there is no assets folder to read instead. Reinstall the game.");
            }

            log.Error($"{problem}; reading the assets folder '{folder.Root}' instead.");
            return folder;
        }
    }

    // The reader's own message, and what it means for the file in words.
    private static string Described(string message)
    {
        var words = message switch
        {
            "SignatureConstant" => "it has no end record: it is no archive, or it was cut short",
            "SplitSpanned" => "its end record says it is split over several files",
            "CentralDirectoryInvalid" => "its list of entries is cut short",
            "Number of entries does not match" => "its list of entries holds another number of entries than its end record says",
            "Local file header corrupt" => "an entry's own header is damaged",
            "Zip64EOCDNotWhereExpected" => "its large-archive record is not where its end record says",
            _ when message.StartsWith("FieldTooBig", StringComparison.Ordinal) => "a size or offset in its records points past the end of the file",
            _ when message.StartsWith("Paths duplicate!", StringComparison.Ordinal) => "two of its entries have the same name",
            _ => null,
        };
        return words is null ? message : $"{message}: {words}";
    }

    private static string? Folder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        return FolderAssetSource.FindAbove(AppContext.BaseDirectory, "fonts") ?? (Directory.Exists(beside) ? beside : null);
    }
}
