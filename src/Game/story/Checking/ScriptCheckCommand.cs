using Engine.Assets;
using Engine.Files;
using Engine.Logging;
using Game.Languages;

namespace Game.Story.Checking;

/// <summary>
/// The command line's script check: reads one sheet file (or the packaged table), checks it in each
/// language it is given (the packaged translations read against it), prints every finding and a
/// summary line. Exit code 0 without findings, 1 with, 2 when the table cannot be read. It reads the
/// table, the translations and the game's faces (to measure the texts) and nothing else, so it
/// starts no part of the game.
/// </summary>
public static class ScriptCheckCommand
{
    /// <summary>Many times the whole story's table; a larger file is no sheet, and reading it would only cost time and memory.</summary>
    public const long LargestSheet = 16 << 20;

    /// <summary>The exit code when the table cannot be read at all.</summary>
    public const int Unreadable = 2;

    public static int Run(string? file, IAssetSource packaged, TextWriter output, IReadOnlyList<Language> languages)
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
        var counts = new List<string>();
        var total = 0;
        foreach (var language in languages)
        {
            var findings = Check(rows, fonts, language, new AssetLibrary(packaged, log));
            foreach (var finding in findings)
            {
                output.WriteLine(finding);
            }

            counts.Add($"{language.Code} {findings.Count}");
            total += findings.Count;
        }

        var byLanguage = languages.Count > 1 ? $" ({string.Join(", ", counts)})" : string.Empty;
        output.WriteLine($"{name}: {Count(rows.Count, "row")}, {Count(total, "finding")}{byLanguage}");
        return total == 0 ? 0 : 1;
    }

    // A damaged translation is the one finding of its language: the game plays it in Chinese.
    private static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows, CheckFonts fonts, Language language, AssetLibrary assets)
    {
        if (language.IsSource)
        {
            return ScriptChecker.Check(rows, fonts);
        }

        try
        {
            return ScriptChecker.Check(rows, fonts, new CheckedLanguage(language, TranslationTable.Load(assets, language)));
        }
        catch (TranslationTableException exception)
        {
            return [new ScriptFinding(ScriptFinding.WholeFile, FindingKind.TranslationDamaged, $"{exception.Message} The game plays {language.Name} in Chinese until it is mended.", language.Code)];
        }
    }

    private static string Count(int count, string noun) => $"{count} {noun}{(count == 1 ? string.Empty : "s")}";

    private static List<Param> LoadPackaged(IAssetSource packaged)
    {
        using var log = new Log { WriteToConsole = false };
        return ScriptTable.Load(new AssetLibrary(packaged, log)).Rows;
    }
}
