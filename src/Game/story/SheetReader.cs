/*
 * Turns the bytes of one CSV file into a Sheet, stopping at the first problem it detects with a
 * ScriptTableException that says where to look. Read drives the steps in a fixed order: the bytes
 * are decoded to text, the parser takes the header record, the header yields a map from the order
 * of Columns to the order in the file, and each later record becomes one Param through that map.
 * The class keeps no state between calls; the parser carries the position within the file.
 */
using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Game.Story;

/// <summary>Reads one sheet of the script table from a UTF-8 CSV file whose header names the row's columns.</summary>
public static class SheetReader
{
    /// <summary>The columns every sheet must have, in the row's order.</summary>
    public static readonly string[] Columns =
    [
        "Index", "MainText", "Sentaku1", "Sentaku2", "Sentaku3", "Serif", "Haikei", "HFade", "Kyara",
        "KFade", "BGM", "BFade", "SE", "ManageScene", "Else1", "Else2", "Else3", "Else4",
    ];

    /// <summary>
    /// Throwing on invalid bytes matters: the default decoder would put replacement characters into
    /// the story text without any error.
    /// </summary>
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static Sheet Read(string file, byte[] bytes)
    {
        var text = Decode(file, bytes);
        // The invariant culture makes the comma the separator whatever the machine's regional
        // settings are. With no BadDataFound callback, a stray quote in a field does not raise the
        // parser's bad-data error.
        var config = new CsvConfiguration(CultureInfo.InvariantCulture) { BadDataFound = null };
        using var csv = new CsvParser(new StringReader(text), config);
        try
        {
            var header = ReadHeader(file, csv);
            var order = ColumnOrder(file, header);
            var sheet = new Sheet { name = Path.GetFileNameWithoutExtension(file) };
            var line = (int)csv.RawRow + 1;
            while (csv.Read())
            {
                sheet.list.Add(ReadRow(file, line, csv, header, order));
                line = (int)csv.RawRow + 1;
            }

            return sheet;
        }
        catch (CsvHelperException exception)
        {
            // Only the parser's own errors are converted here; a ScriptTableException from the
            // steps above passes through unchanged. Without a parser context the line is 0, which
            // stands for the file as a whole.
            var line = exception.Context?.Parser?.RawRow ?? 0;
            throw new ScriptTableException(file, (int)line, "?", $"the CSV cannot be parsed ({exception.Message.Split('\n')[0]}); check the quotes on that line.");
        }
    }

    private static readonly byte[] _utf8Mark = [0xEF, 0xBB, 0xBF];

    private static string Decode(string file, byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || span.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]))
        {
            throw new ScriptTableException(file, 1, "?", "the file is UTF-16; save it as UTF-8 (with or without BOM).");
        }

        if (span.StartsWith(_utf8Mark))
        {
            // GetString keeps a byte-order mark as a character, which would stick to the first
            // header name and make it an unknown column.
            span = span[3..];
        }

        if (span.StartsWith(_utf8Mark))
        {
            throw new ScriptTableException(file, 1, "?", "the file begins with more than one byte-order mark; save it as UTF-8 with at most one.");
        }

        // A NUL is in no text: the file is binary, or text in another encoding.
        if (span.IndexOf((byte)0) is var nul and >= 0)
        {
            throw new ScriptTableException(file, LineAt(span, nul), "?", "the file holds a NUL byte, which no sheet has; save the sheet as UTF-8 text.");
        }

        try
        {
            return _strictUtf8.GetString(span);
        }
        catch (DecoderFallbackException exception)
        {
            throw new ScriptTableException(file, LineAt(span, exception.Index), "?", "the file is not UTF-8; save it as UTF-8 (with or without BOM).");
        }
    }

    private static int LineAt(ReadOnlySpan<byte> text, int index) => text[..Math.Clamp(index, 0, text.Length)].Count((byte)'\n') + 1;

    private static string[] ReadHeader(string file, CsvParser csv) =>
        csv.Read() && csv.Record is { } header
            ? header
            : throw new ScriptTableException(file, 1, "(header)", $"the file is empty; its first line must name the columns {string.Join(",", Columns)}.");

    // Maps each column of the row to its place in the file; every column must be there once, and no other.
    private static int[] ColumnOrder(string file, string[] header)
    {
        foreach (var name in header)
        {
            if (Array.IndexOf(Columns, name) < 0)
            {
                throw new ScriptTableException(file, 1, name, $"the header names an unknown column; the columns are {string.Join(",", Columns)}.");
            }
        }

        var order = new int[Columns.Length];
        for (var c = 0; c < Columns.Length; c++)
        {
            // For a file that starts with MainText,Index the map begins 1, 0, so columns may stand
            // in any order in the file.
            order[c] = Array.IndexOf(header, Columns[c]);
            if (order[c] < 0)
            {
                throw new ScriptTableException(file, 1, Columns[c], "the header lacks this column; add it to the first line.");
            }
        }

        return order;
    }

    private static Param ReadRow(string file, int line, CsvParser csv, string[] header, int[] order)
    {
        var fieldCount = csv.Count;
        var headerCount = header.Length;
        if (fieldCount != headerCount)
        {
            // Names the first missing column, or the number of the last field when there are too
            // many: 17 fields against 18 name the header's last column, 20 give #20.
            var column = fieldCount < headerCount ? header[fieldCount] : $"#{fieldCount}";
            throw new ScriptTableException(file, line, column, $"the row has {fieldCount} fields where the header has {headerCount}; check its commas and quotes.");
        }

        // The argument is a place in Columns, not in the file. Line breaks inside a cell become a
        // single line feed, so the editor that saved the file makes no difference.
        string Cell(int column) => csv[order[column]].ReplaceLineEndings("\n");
        var index = Cell(0);
        // Accepts a sign but no spaces or separators; an empty cell or a number beyond the int
        // range fails too. Repeated or skipped numbers are not checked.
        if (!int.TryParse(index, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            throw new ScriptTableException(file, line, "Index", $"'{index}' is not a whole number; write the row's number there.");
        }

        // These numbers repeat the order of Columns by hand, so moving or inserting a name there
        // means renumbering here.
        return new Param
        {
            Index = number,
            MainText = Cell(1),
            Sentaku1 = Cell(2),
            Sentaku2 = Cell(3),
            Sentaku3 = Cell(4),
            Serif = Cell(5),
            Haikei = Cell(6),
            HFade = Cell(7),
            Kyara = Cell(8),
            KFade = Cell(9),
            BGM = Cell(10),
            BFade = Cell(11),
            SE = Cell(12),
            ManageScene = Cell(13),
            Else1 = Cell(14),
            Else2 = Cell(15),
            Else3 = Cell(16),
            Else4 = Cell(17),
        };
    }
}
