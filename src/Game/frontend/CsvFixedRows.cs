/*
 * Copies four named columns of the sheet into memory and answers lookups by position, so Load must
 * run before Else.
 */
using System.Globalization;
using CsvHelper;
using Engine.Core;

namespace Game.Frontend;

/// <summary>Reads the fixed rows straight from the packaged table's first sheet.</summary>
public sealed class CsvFixedRows : IFixedRows
{
    public const string SheetPath = "book1/Sheet1.csv";

    private readonly List<string[]> _rows = [];

    public void Load(Runtime runtime)
    {
        _rows.Clear();
        using var reader = new StringReader(runtime.Assets.ReadAllText(SheetPath));
        using var csv = new CsvReader(reader, CultureInfo.InvariantCulture);
        // The first record supplies the column names and is not stored, so row 0 is the first data
        // record.
        csv.Read();
        csv.ReadHeader();
        while (csv.Read())
        {
            _rows.Add([csv.GetField("Else1") ?? string.Empty, csv.GetField("Else2") ?? string.Empty, csv.GetField("Else3") ?? string.Empty, csv.GetField("Else4") ?? string.Empty]);
        }
    }

    /// <summary>
    /// Rows count from 0 but columns from 1; an index outside the loaded data throws.
    /// </summary>
    public string Else(int row, int column) => _rows[row][column - 1];
}
