/*
 * Builds the script table as CSV text, one line for each index from 0 to 628, and writes it below
 * the given assets folder. Rows missing from the dictionary get four empty texts, so the table
 * keeps its full length.
 */
using System.Text;

namespace Game.Tests.Frontend;

/// <summary>Writes a script table of the full fixed-row length in which only the given rows have texts.</summary>
internal static class FixtureTable
{
    public const int RowCount = 629;

    private const string _header = "Index,MainText,Sentaku1,Sentaku2,Sentaku3,Serif,Haikei,HFade,Kyara,KFade,BGM,BFade,SE,ManageScene,Else1,Else2,Else3,Else4";

    /// <summary>The labels the title and settings read: row 613 "T613-1" … row 628 "T628-4".</summary>
    public static readonly IReadOnlyDictionary<int, string[]> ScreenRows = new Dictionary<int, string[]>
    {
        [613] = ["T613-1", "T613-2", "T613-3", "T613-4"],
        [614] = ["T614-1", "T614-2", "T614-3", "T614-4"],
        [627] = ["T627-1", "T627-2", "T627-3", "T627-4"],
        [628] = ["T628-1", "T628-2", "T628-3", "T628-4"],
    };

    public static void Write(string assetsFolder, IReadOnlyDictionary<int, string[]> rows)
    {
        var csv = new StringBuilder(_header).Append('\n');
        for (var row = 0; row < RowCount; row++)
        {
            var others = rows.TryGetValue(row, out var texts) ? texts : ["", "", "", ""];
            // The index and 14 commas leave the 13 columns from MainText to ManageScene empty, so
            // the first text lands in Else1. Four texts fill the row to the header's 18 columns.
            csv.Append(row).Append(new string(',', 14)).AppendJoin(',', others.Select(Quote)).Append('\n');
        }

        var path = Path.Combine(assetsFolder, "book1", "Sheet1.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, csv.ToString());
    }

    /// <summary>
    /// Quotes inside a text are doubled, so a"b is written as "a""b" and stays one field.
    /// </summary>
    private static string Quote(string text) => '"' + text.Replace("\"", "\"\"", StringComparison.Ordinal) + '"';
}
