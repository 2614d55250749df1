/*
 * Turns the raw bytes of a CSV file into a lookup that TranslationTable.Load wraps. Story and
 * Screens both go through Records, which has Decode turn the bytes into text, checks the header
 * and gives back cells by position; the two then apply their own key rules. The first fault throws
 * TranslationTableException and no partial result is returned; Translations catches it and uses an
 * empty table for that language. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Game.Languages;

/// <summary>
/// Reads a translation's two CSV files (UTF-8, a header naming the columns, quoted cells for line
/// breaks and commas). Anything it cannot take as written is named by line and column: a translator
/// mends the file, and until then the game plays that language in Chinese.
/// </summary>
public static class TranslationReader
{
    /// <summary>
    /// Order matters: Records demands these names in this sequence, and Story reads its cells by
    /// the same positions, 0 to 3.
    /// </summary>
    public static readonly string[] StoryHeader = ["Row", "Column", "Source", "Text"];

    public static readonly string[] ScreensHeader = ["Source", "Text"];

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static Dictionary<RowColumn, RowEntry> Story(string file, byte[] bytes)
    {
        var entries = new Dictionary<RowColumn, RowEntry>();
        foreach (var (line, cells) in Records(file, bytes, StoryHeader))
        {
            // NumberStyles.None takes digits only, so "-1", "+3", " 3" and an empty cell fail, as
            // does a number too big for an int. "07" parses to 7 and so collides with "7" below.
            if (!int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var row))
            {
                throw new TranslationTableException(file, line, "Row", $"'{cells[0]}' is not a row number; write the row's position in the script, from 0.");
            }

            if (!TranslationTable.Columns.Contains(cells[1]))
            {
                throw new TranslationTableException(file, line, "Column", $"'{cells[1]}' is no column a player reads; the columns are {string.Join(", ", TranslationTable.Columns)}.");
            }

            var key = new RowColumn(row, cells[1]);
            if (entries.TryGetValue(key, out var earlier))
            {
                throw new TranslationTableException(file, line, "Row", $"row {row}, {cells[1]} is translated already on line {earlier.Line}; keep one of them.");
            }

            // An empty Text is stored too: it counts as a duplicate for later lines, while
            // TranslationTable.Shown falls back to the source.
            entries[key] = new RowEntry(cells[2], cells[3], line);
        }

        return entries;
    }

    public static Dictionary<string, RowEntry> Screens(string file, byte[] bytes)
    {
        var entries = new Dictionary<string, RowEntry>(StringComparer.Ordinal);
        foreach (var (line, cells) in Records(file, bytes, ScreensHeader))
        {
            if (cells[0].Length == 0)
            {
                throw new TranslationTableException(file, line, "Source", "the Chinese text is empty; write the text of the screen this line translates.");
            }

            if (entries.TryGetValue(cells[0], out var earlier))
            {
                throw new TranslationTableException(file, line, "Source", $"this text is translated already on line {earlier.Line}; keep one of them.");
            }

            entries[cells[0]] = new RowEntry(cells[0], cells[1], line);
        }

        return entries;
    }

    // Each record after the header with the line it starts on, its cells in the header's order.
    private static List<(int Line, string[] Cells)> Records(string file, byte[] bytes, string[] header)
    {
        var records = new List<(int, string[])>();
        // With BadDataFound null, CsvHelper does not throw on a misplaced quote in a cell.
        var config = new CsvConfiguration(CultureInfo.InvariantCulture) { BadDataFound = null };
        using var csv = new CsvParser(new StringReader(Decode(file, bytes)), config);
        try
        {
            if (!csv.Read() || csv.Record is not { } names || !names.SequenceEqual(header))
            {
                throw new TranslationTableException(file, 1, "(header)", $"the first line must name the columns {string.Join(",", header)}.");
            }

            var line = (int)csv.RawRow + 1;
            while (csv.Read())
            {
                if (csv.Count != header.Length)
                {
                    // Two cells under StoryHeader name the first missing column, "Source"; five
                    // give "#5".
                    var column = csv.Count < header.Length ? header[csv.Count] : $"#{csv.Count}";
                    throw new TranslationTableException(file, line, column, $"the line has {csv.Count} cells where the header has {header.Length}; check its commas and quotes.");
                }

                // Line breaks become "\n" because Source is later compared exactly, and a file
                // saved with CRLF would otherwise never match.
                records.Add((line, [.. Enumerable.Range(0, header.Length).Select(i => csv[i].ReplaceLineEndings("\n"))]));
                line = (int)csv.RawRow + 1;
            }
        }
        catch (CsvHelperException exception)
        {
            var line = (int)(exception.Context?.Parser?.RawRow ?? 0);
            throw new TranslationTableException(file, line, "?", $"the CSV cannot be parsed ({exception.Message.Split('\n')[0]}); check the quotes on that line.");
        }

        return records;
    }

    private static string Decode(string file, byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString keeps a byte order mark as a character, which would make the first header name
        // unequal.
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }

        try
        {
            return _strictUtf8.GetString(span);
        }
        catch (DecoderFallbackException exception)
        {
            var line = span[..Math.Clamp(exception.Index, 0, span.Length)].Count((byte)'\n') + 1;
            throw new TranslationTableException(file, line, "?", "the file is not UTF-8; save it as UTF-8.");
        }
    }
}
