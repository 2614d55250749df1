using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Timing;
using Game.Composition;
using Game.Frontend;
using Game.Story;
using SkiaSharp;

namespace Bench;

/// <summary>
/// Saves and rollback on the story scene headless with its full layout, against a page turn as
/// the reference: a quick save with its picture made from a drawn frame of a 540 × 960 window and
/// of a 1080 × 1920 one (the frame's read-back from the screen is the window's own and is not in
/// here), a quick load to the restored row's first frame, and a rollback step with its new row.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveAndRollbackBenchmark
{
    private const int _firstRow = 1;
    private const int _rowsRead = 40;
    private const int _lastTextRow = 580;

    private readonly ManualClock _clock = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "bench-saves-" + Guid.NewGuid().ToString("N"));
    private Runtime _runtime = null!;
    private KiMain _kiMain = null!;
    private SKBitmap _smallWindow = null!;
    private SKBitmap _largeWindow = null!;
    private bool _back;

    [GlobalSetup]
    public void ReadSomeRows()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "book1"));
        File.WriteAllText(Path.Combine(_root, "assets", "book1", "Sheet1.csv"), StorySceneBenchmark.Table(), System.Text.Encoding.UTF8);
        _runtime = BenchRuntime.Over(_root, _clock);
        GameComposition.NewRun(_runtime).Enter();
        Select.I = _firstRow;
        _runtime.Scenes.LoadSceneNow(KiMain.SceneName);
        Step(0);
        for (var row = 0; row < _rowsRead; row++)
        {
            KiMain.NextPage();
            Step(1.0 / 60);
            Step(0);
        }

        _kiMain = _runtime.Scenes.ActiveScene.Objects.Select(o => o.GetComponent<KiMain>()).First(k => k is not null)!;
        _smallWindow = Frame(540, 960);
        _largeWindow = Frame(1080, 1920);
        SaveStore.Current.Write(SaveStore.QuickSlot, StorySaves.Record(StorySnapshot.Take(_kiMain.Mataro), SaveThumbnail.From(_largeWindow)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _smallWindow.Dispose();
        _largeWindow.Dispose();
        _runtime.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void PageTurn()
    {
        if (Select.I >= _lastTextRow)
        {
            Select.I = _firstRow;
        }

        if (StoryLog.Current.IsRolledBack)
        {
            StoryLog.Current.RollForward();
        }
        else
        {
            KiMain.NextPage();
        }

        Step(1.0 / 60);
        Step(0);
    }

    [Benchmark]
    public bool QuickSaveAt540x960() => QuickSave(_smallWindow);

    [Benchmark]
    public bool QuickSaveAt1080x1920() => QuickSave(_largeWindow);

    [Benchmark]
    public void QuickLoad()
    {
        var slot = SaveStore.Current.Read(SaveStore.QuickSlot);
        StorySaves.Load(slot.Record!);
        Step(1.0 / 60);
        Step(0);
    }

    // Back and forward in turn, so the log keeps its length; each step presents its row.
    [Benchmark]
    public void RollbackStep()
    {
        _back = !_back;
        _ = _back ? StoryLog.Current.RollBack() : StoryLog.Current.RollForward();
        Step(1.0 / 60);
        Step(0);
    }

    private bool QuickSave(SKBitmap drawn) =>
        SaveStore.Current.Write(SaveStore.QuickSlot, StorySaves.Record(StorySnapshot.Take(_kiMain.Mataro), SaveThumbnail.From(drawn)));

    private void Step(double seconds)
    {
        _clock.Advance(seconds);
        _runtime.Frame();
    }

    // A window's frame as the backend hands it over: the game's canvas letterboxed in it, not one flat colour.
    private static SKBitmap Frame(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [SKColors.Navy, SKColors.Orange], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, width, height, paint);
        return bitmap;
    }
}
