using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Timing;
using Game;
using Game.Composition;
using Game.Frontend;
using Game.Languages;
using Game.Story;

namespace Bench;

/// <summary>
/// The story scene headless with its full layout: a page turn until the next row is presented
/// (the tap, the scene load, the new row's first frame) between rows that each show a backdrop
/// (a room seen at a place, with its layers, or a picture of its own), and a frame in the exploration mode
/// with the hot-spot check in it, and the window's check whether a text row's frame changed,
/// against a frame of a text row as the reference; each with lines broken between characters and
/// between the words of the dictionary the archive carries; the page turn also in English, every row translated.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StorySceneBenchmark
{
    private const int _roomRow = 59;
    private const int _lastTextRow = 580;

    private readonly ManualClock _clock = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "bench-story-" + Guid.NewGuid().ToString("N"));
    private readonly DrawList _frame = new();
    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool BetweenWords { get; set; }

    [GlobalSetup(Targets = [nameof(TextRowFrame), nameof(PageTurn), nameof(TextRowSignature)])]
    public void OpenTextRow()
    {
        Start();
        Open(1, 1.0 / 60);
    }

    [GlobalSetup(Target = nameof(PageTurnInEnglish))]
    public void OpenTextRowInEnglish()
    {
        Start();
        File.WriteAllText(Path.Combine(_root, "assets", TranslationTable.StoryFile(Language.English)), English(), Encoding.UTF8);
        Translations.Current.Choose(Language.English);
        Open(1, 1.0 / 60);
    }

    [GlobalSetup(Target = nameof(ExplorationFrame))]
    public void OpenRoom()
    {
        Start();
        Open(_roomRow, 0.1);
    }

    private void Start()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "book1"));
        Directory.CreateDirectory(Path.Combine(_root, "assets", TranslationTable.Folder, Language.English.Code));
        File.WriteAllText(Path.Combine(_root, "assets", "book1", "Sheet1.csv"), Table(), Encoding.UTF8);
        if (BetweenWords)
        {
            PackedDictionary.WriteTo(Path.Combine(_root, "assets"));
        }
        CopyPictures("rooms", "backdrops", "layers");
        _runtime = BenchRuntime.Over(_root, _clock, BetweenWords ? GameWords.Dictionary : null);
        GameComposition.NewRun(_runtime).Enter();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void TextRowFrame() => Step(1.0 / 60);

    [Benchmark]
    public void PageTurn()
    {
        if (Select.I >= _lastTextRow)
        {
            Select.I = 1;
        }

        KiMain.NextPage();
        Step(1.0 / 60);
        Step(0);
    }

    [Benchmark]
    public void PageTurnInEnglish() => PageTurn();

    // What the window does each frame to learn whether the frame changed: the walk and its hash.
    [Benchmark]
    public int TextRowSignature()
    {
        _frame.Build(_runtime.Scenes);
        return FrameSignature.Of(_frame, 1280, 720);
    }

    // Each frame a tenth of a second long, so every frame runs the hot-spot check.
    [Benchmark]
    public void ExplorationFrame() => Step(0.1);

    // A backdrop shows only where its picture is in the archive.
    private void CopyPictures(params string[] folders)
    {
        var assets = FolderAssetSource.FindAbove(AppContext.BaseDirectory, "fonts")
            ?? throw new InvalidOperationException("The repository's assets folder was not found above the benchmark.");
        foreach (var folder in folders)
        {
            var target = Path.Combine(_root, "assets", "art", folder);
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(Path.Combine(assets, "art", folder)))
            {
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
            }
        }
    }

    private void Open(int row, double warmUpFrame)
    {
        Select.I = row;
        KiMain.Ido = 0;
        _runtime.Scenes.LoadSceneNow(KiMain.SceneName);
        for (var i = 0; i < 30; i++)
        {
            Step(warmUpFrame);
        }
    }

    private void Step(double seconds)
    {
        _clock.Advance(seconds);
        _runtime.Frame();
    }

    // Text rows with speakers, portraits, figures on the stage and backdrops, so each page turn brings a new face, figure or backdrop; a living room at row 59; the fixed rows.
    internal static string Table()
    {
        var csv = new StringBuilder(string.Join(",", SheetReader.Columns)).Append('\n');
        string[] speakers = ["きりは", "またろー", "ゆきまる", string.Empty];
        string[] portraits = ["笑顔", "白い目", string.Empty, "日記 ふつう", "狂気", "しょぼん"];
        string[] onStage = ["きりは", "ゆきまる", "二人", string.Empty, "またろー"];
        string[] backdrops = ["リビング ソファ", "玄関", "学校 廊下", "きりはのへや 机", "裏の廊下"];
        for (var row = 0; row < 629; row++)
        {
            var cells = new string[SheetReader.Columns.Length];
            Array.Fill(cells, string.Empty);
            cells[0] = row.ToString(CultureInfo.InvariantCulture);
            if (row == _roomRow)
            {
                cells[Column("Haikei")] = "リビング";
            }
            else if (row < 586)
            {
                cells[Column("MainText")] = ChineseText(row);
                cells[Column("Serif")] = speakers[row % 4];
                cells[Column("Haikei")] = backdrops[row % backdrops.Length];
                cells[Column("Kyara")] = portraits[row % portraits.Length];
                cells[Column("Else2")] = onStage[row % onStage.Length];
                cells[Column("Else1")] = row % 5 == 0 ? "真ん中文章" : "下文章";
            }
            else
            {
                for (var n = 1; n <= 4; n++)
                {
                    cells[Column($"Else{n}")] = $"{row}.{n}";
                }
            }

            csv.Append(string.Join(",", cells)).Append('\n');
        }

        return csv.ToString();
    }

    // Each text row translated: about three letters to each character of the Chinese, as English runs.
    private static string English()
    {
        var csv = new StringBuilder("Row,Column,Source,Text\n");
        for (var row = 0; row < 586; row++)
        {
            if (row != _roomRow)
            {
                csv.Append(CultureInfo.InvariantCulture, $"{row},MainText,{ChineseText(row)},\"Row {row}: the rain kept falling, and at the far end of the corridor she stood watching me, as if she were waiting for someone.\"\n");
            }
        }

        return csv.ToString();
    }

    private static string ChineseText(int row) => $"第{row}行：雨一直下，她在走廊尽头看着我，像是在等什么人。";

    private static int Column(string name) => Array.IndexOf(SheetReader.Columns, name);
}
