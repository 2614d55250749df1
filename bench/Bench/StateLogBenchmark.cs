using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Game.Scenes;
using Game.Story;
using Game.Story.Playthrough;

namespace Bench;

/// <summary>
/// The rollback log of a whole route: the longest ending played headless from a new game, after
/// which the log holds every row of the route. The memory the log keeps is measured once (the
/// managed heap with it and without it, both after a full collection) and printed; the benchmark
/// itself is the route, against the replay as the reference.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class StateLogBenchmark
{
    private readonly FolderAssetSource _assets = new(FolderAssetSource.FindAbove(AppContext.BaseDirectory, "book1/Sheet1.csv")
        ?? throw new InvalidOperationException("The repository's assets folder was not found above the benchmark binaries."));

    [GlobalSetup]
    public void MeasureTheLog()
    {
        using var player = new Player(_assets, GameScenes.CreateRegistry(), Player.PressSeconds[0]);
        var longest = PlayRoute.Endings.OrderByDescending(e => e.Answers.Count).First();
        player.PlayEnding(longest);
        var entries = StoryLog.Current.Entries.Count;
        var with = GC.GetTotalMemory(forceFullCollection: true);
        StoryLog.Current.Clear();
        var without = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// The state log of the route to {longest.Name}: {entries} rows, {(with - without) / 1024.0:0.0} KB kept.");
    }

    [Benchmark(Baseline = true)]
    public PlaythroughResult Replay()
    {
        using var player = new Player(_assets, GameScenes.CreateRegistry(), Player.PressSeconds[0]);
        return player.PlayReplay();
    }

    [Benchmark]
    public int RouteWithItsLog()
    {
        using var player = new Player(_assets, GameScenes.CreateRegistry(), Player.PressSeconds[0]);
        player.PlayEnding(PlayRoute.Endings[0]);
        return StoryLog.Current.Entries.Count;
    }
}
