using System.Globalization;
using System.Text;
using CsvHelper;
using Game.Story;

namespace Game.Tests.Support;

/// <summary>
/// A small script table built in a test: rows set by position, every other row empty, as
/// many rows as <see cref="Count"/> (by default enough for the fixed rows the screens read).
/// </summary>
internal sealed class ScriptFixture
{
    public const int FixedRowCount = 629;

    /// <summary>Where the table lies below a packaged assets folder.</summary>
    public const string AssetPath = ScriptTable.AssetName + "/Sheet1.csv";

    private readonly Dictionary<int, Param> _rows = [];

    public int Count { get; set; } = FixedRowCount;

    public Param this[int row]
    {
        get
        {
            if (!_rows.TryGetValue(row, out var param))
            {
                param = new Param { Index = row };
                _rows[row] = param;
            }

            return param;
        }
        set => _rows[row] = value;
    }

    /// <summary>Sets the four spare columns of a fixed row.</summary>
    public ScriptFixture Fixed(int row, string else1 = "", string else2 = "", string else3 = "", string else4 = "")
    {
        var param = this[row];
        (param.Else1, param.Else2, param.Else3, param.Else4) = (else1, else2, else3, else4);
        return this;
    }

    /// <summary>The table as the packaged CSV: a header naming the columns, one record per row.</summary>
    public string ToCsv()
    {
        var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var csv = new CsvWriter(text, CultureInfo.InvariantCulture);
        foreach (var column in SheetReader.Columns)
        {
            csv.WriteField(column);
        }

        csv.NextRecord();
        for (var row = 0; row < Count; row++)
        {
            var p = _rows.GetValueOrDefault(row) ?? new Param { Index = row };
            csv.WriteField(p.Index.ToString(CultureInfo.InvariantCulture));
            foreach (var field in new[] { p.MainText, p.Sentaku1, p.Sentaku2, p.Sentaku3, p.Serif, p.Haikei, p.HFade, p.Kyara, p.KFade, p.BGM, p.BFade, p.SE, p.ManageScene, p.Else1, p.Else2, p.Else3, p.Else4 })
            {
                csv.WriteField(field);
            }

            csv.NextRecord();
        }

        csv.Flush();
        return text.ToString();
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToCsv());

    /// <summary>Writes the table as the script of the packaged assets in <paramref name="assetsFolder"/>.</summary>
    public void WriteTo(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, AssetPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ToBytes());
    }
}
