using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Logging;
using Engine.Text;
using Game;
using Game.Story;

namespace Bench;

/// <summary>
/// What breaking between words costs: the shipped table's longest bottom-box row laid out in its box
/// with the game's font, between characters (as without a dictionary) and between the words of the
/// dictionary the archive carries (cut as the packer cuts it), so the difference is what segmenting a
/// row adds to a page turn; finding the row's break opportunities alone; and reading the dictionary,
/// which start-up does on a worker thread.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LineBreakBenchmarks
{
    private readonly Log _log = new() { WriteToConsole = false };
    private readonly TextLayout _byCharacters = new();
    private readonly TextLayout _byWords = new();
    private FolderAssetSource _packed = null!;
    private FontAtlas _font = null!;
    private string _row = "";
    private BreakOpportunity[] _breaks = [];
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("qingdeng-bench-words-").FullName;
        PackedDictionary.WriteTo(_folder);
        _packed = new FolderAssetSource(_folder);

        var source = new FolderAssetSource(PackedDictionary.Assets);
        _font = FontAtlas.Load(source, GameFont.Asset, _log);
        _row = ScriptTable.Load(new AssetLibrary(source, _log)).Rows.Where(row => row.Else1 == "下文章").MaxBy(row => row.MainText.Length)!.MainText;
        _byWords.Opportunities = LineBreaking.Load(_packed, GameWords.Dictionary, _log);
        _breaks = new BreakOpportunity[_row.Length];
        Console.WriteLine($"// Row measured ({_row.Length} characters): {_row}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _font.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int RowBetweenCharacters() => _byCharacters.CountLines(_row, _font, StoryTextBoxes.Standard.Bottom.Style, StoryTextBoxes.Standard.Bottom.Width);

    [Benchmark]
    public int RowBetweenWords() => _byWords.CountLines(_row, _font, StoryTextBoxes.Standard.Bottom.Style, StoryTextBoxes.Standard.Bottom.Width);

    [Benchmark]
    public BreakOpportunity RowOpportunities()
    {
        _byWords.Opportunities.Find(_row, _breaks);
        return _breaks[^1];
    }

    [Benchmark]
    public IBreakOpportunities LoadDictionary() => LineBreaking.Load(_packed, GameWords.Dictionary, _log);
}
