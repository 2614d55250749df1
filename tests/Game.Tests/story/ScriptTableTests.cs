/*
 * Checks how ScriptTable.Load turns CSV files under book1 into rows, and how it reports a file it
 * cannot read. Tests write raw bytes or fixture tables into the host's asset folder and then load
 * through Runtime.Assets. Record and Csv build the raw files, so that a bad table differs from a
 * good one in a single respect.
 */
using System.Text;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class ScriptTableTests : IDisposable
{
    private const string _header = "Index,MainText,Sentaku1,Sentaku2,Sentaku3,Serif,Haikei,HFade,Kyara,KFade,BGM,BFade,SE,ManageScene,Else1,Else2,Else3,Else4";

    private readonly GameHost _host = new();

    // A record of the given leading cells, padded with empty cells to the header's width (or to <paramref name="width"/>).
    private static string Record(string cells, int width = 18) => cells + new string(',', width - 1 - cells.Count(c => c == ','));

    private static byte[] Csv(params string[] lines) => Encoding.UTF8.GetBytes(string.Join("\n", lines) + "\n");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Inside quotes a CRLF becomes a single line feed and a doubled quote becomes one. The space
    /// after 移動 is kept, and an empty last cell reads as an empty string, not null.
    /// </summary>
    [Fact]
    public void Reads_quoted_fields_with_line_breaks_commas_and_exact_words()
    {
        _host.WriteAsset(ScriptFixture.AssetPath, Csv(
            _header,
            "0,\"第一行\r\n第二行，\"\"引号\"\", 逗号\",,,,きりは,リビング,,,,,,,,下文章,,移動 ,",
            Record("1")));

        var table = ScriptTable.Load(_host.Runtime.Assets);

        Assert.Equal("Sheet1", table.sheets[0].name);
        Assert.Equal(2, table.Rows.Count);
        var row = table.Row(0);
        Assert.Equal("第一行\n第二行，\"引号\", 逗号", row.MainText);
        Assert.Equal("きりは", row.Serif);
        Assert.Equal("下文章", row.Else1);
        Assert.Equal("移動 ", row.Else3);
        Assert.Equal(string.Empty, table.Row(1).Else4);
    }

    /// <summary>
    /// B is written first, so the order can't come from creation. Row(2) exists only in A, which
    /// has three rows to B's one.
    /// </summary>
    [Fact]
    public void Sheets_come_in_ordinal_order_of_their_files_and_the_first_is_the_story()
    {
        var story = new ScriptFixture { Count = 3 };
        story[2].MainText = "story";
        var other = new ScriptFixture { Count = 1 };
        other[0].MainText = "other";
        _host.WriteAsset("book1/B.csv", other.ToBytes());
        _host.WriteAsset("book1/A.csv", story.ToBytes());

        var table = ScriptTable.Load(_host.Runtime.Assets);

        Assert.Equal(["A", "B"], table.sheets.Select(s => s.name));
        Assert.Equal("story", table.Row(2).MainText);
    }

    [Fact]
    public void The_table_is_parsed_once_per_asset_source()
    {
        _host.WriteTable(new ScriptFixture { Count = 2 });
        var first = ScriptTable.Load(_host.Runtime.Assets);
        // With the file gone, a second load can succeed only from the table kept in memory.
        File.Delete(Path.Combine(_host.AssetsPath, ScriptFixture.AssetPath));

        Assert.Same(first, ScriptTable.Load(_host.Runtime.Assets));
    }

    public static TheoryData<string, byte[], int, string> BadTables => new()
    {
        { "missing column", Csv(_header.Replace(",Else4", string.Empty), Record("0", 17)), 1, "Else4" },
        { "unknown column", Csv(_header + ",Extra"), 1, "Extra" },
        { "short row", Csv(_header, Record("0"), "1,a,b"), 3, "Sentaku2" },
        { "long row", Csv(_header, Record("0", 19)), 2, "#19" },
        { "word in Index", Csv(_header, Record("0"), Record("1,\"x\ny\""), Record("abc")), 5, "Index" },
        { "not UTF-8", [.. Encoding.UTF8.GetBytes(_header + "\n0,"), 0x93, 0xfa, .. Encoding.UTF8.GetBytes(Record(string.Empty, 17) + "\n")], 2, "?" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_table_that_cannot_be_read_names_the_file_line_and_column(string problem, byte[] csv, int line, string column)
    {
        _host.WriteAsset(ScriptFixture.AssetPath, csv);

        var error = Assert.Throws<ScriptTableException>(() => ScriptTable.Load(_host.Runtime.Assets));

        Assert.True(error.File == "book1/Sheet1.csv" && error.Line == line && error.Column == column, $"{problem}: {error.Message}");
        Assert.Contains("book1/Sheet1.csv, line " + line, error.Message);
    }
}
