using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Timing;
using Game.Composition;
using Game.Frontend;
using Game.Story;

namespace Bench;

/// <summary>
/// A page turn onto a row never seen before, which marks the row for the preferences file to take
/// within a few seconds instead of writing the file itself, against the same turn onto rows seen
/// already: each iteration starts a run at row 1 with the rows it will turn to unseen or seen and
/// the file written, then turns a hundred pages (under two seconds of play, so the timed write is
/// not among them: it comes once per five seconds of reading).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 25, invocationCount: 1)]
public class FirstSeenRowBenchmark
{
    private const int _firstRow = 1;
    private const int _turns = 100;

    private readonly ManualClock _clock = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "bench-seen-" + Guid.NewGuid().ToString("N"));
    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool SeenBefore { get; set; }

    [GlobalSetup]
    public void Start()
    {
        Directory.CreateDirectory(Path.Combine(_root, "assets", "book1"));
        File.WriteAllText(Path.Combine(_root, "assets", "book1", "Sheet1.csv"), StorySceneBenchmark.Table(), System.Text.Encoding.UTF8);
        _runtime = BenchRuntime.Over(_root, _clock);
    }

    [IterationSetup]
    public void OpenRowOne()
    {
        _runtime.Preferences.SetString(SeenRows.Key, string.Empty);
        GameComposition.NewRun(_runtime).Enter();
        if (SeenBefore)
        {
            for (var row = _firstRow; row <= _firstRow + _turns; row++)
            {
                SeenRows.Current.Mark(row);
            }
        }

        SeenRows.Current.Write();
        _runtime.Preferences.Save();
        Select.I = _firstRow;
        _runtime.Scenes.LoadSceneNow(KiMain.SceneName);
        Step(0);
    }

    // The run's marks go to the file now, or its writer, which outlives the run, would write them in a later iteration's turns.
    [IterationCleanup]
    public void WriteTheSeenRows() => SeenRows.Current.Write();

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = _turns)]
    public void PageTurn()
    {
        for (var turn = 0; turn < _turns; turn++)
        {
            KiMain.NextPage();
            Step(1.0 / 60);
            Step(0);
        }
    }

    private void Step(double seconds)
    {
        _clock.Advance(seconds);
        _runtime.Frame();
    }
}
