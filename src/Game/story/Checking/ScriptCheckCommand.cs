using Engine.Assets;
using Engine.Files;
using Engine.Logging;

namespace Game.Story.Checking;

/// <summary>
/// The command line's script check: reads one sheet file (or the packaged table), prints every
/// finding and a summary line. Exit code 0 without findings, 1 with, 2 when the table cannot be read.
/// It reads the table and the game's faces (to measure the texts) and nothing else, so it starts
/// no part of the game.
/// </summary>
public static class ScriptCheckCommand
{
    /// <summary>Many times the whole story's table; a larger file is no sheet, and reading it would only cost time and memory.</summary>
    public const long LargestSheet = 16 << 20;

    /// <summary>The exit code when the table cannot be read at all.</summary>
    public const int Unreadable = 2;

    public static int Run(string? file, IAssetSource packaged, TextWriter output)
    {
        IReadOnlyList<Param> rows;
        var name = file ?? ScriptTable.AssetName;
        try
        {
            rows = file is null ? LoadPackaged(packaged) : SheetReader.Read(file, BoundedFile.ReadAllBytes(file, LargestSheet)).list;
        }
        catch (Exception exception) when (exception is ScriptTableException or IOException or UnauthorizedAccessException)
        {
            output.WriteLine(exception.Message);
            output.WriteLine($"{name}: the table cannot be read");
            return Unreadable;
        }

        if (!packaged.Exists(GameFont.Asset))
        {
            output.WriteLine($"{GameFont.Asset}: the game's font is missing, so the texts cannot be measured");
            return Unreadable;
        }

        using var log = new Log { WriteToConsole = false };
        using var fonts = new CheckFonts(packaged, log);
        var findings = ScriptChecker.Check(rows, fonts);
        foreach (var finding in findings)
        {
            output.WriteLine(finding);
        }

        output.WriteLine($"{name}: {Count(rows.Count, "row")}, {Count(findings.Count, "finding")}");
        return findings.Count == 0 ? 0 : 1;
    }

    private static string Count(int count, string noun) => $"{count} {noun}{(count == 1 ? string.Empty : "s")}";

    private static List<Param> LoadPackaged(IAssetSource packaged)
    {
        using var log = new Log { WriteToConsole = false };
        return ScriptTable.Load(new AssetLibrary(packaged, log)).Rows;
    }
}
