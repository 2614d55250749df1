using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Game.Languages;
using Game.Scenes;
using Game.Story.Playthrough;

namespace Bench;

/// <summary>
/// The whole headless playthrough of the shipped story (each ending from a new game, then the
/// replay), against the replay alone as the reference.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class PlaythroughBenchmark
{
    private readonly FolderAssetSource _assets = new(RepositoryAssets());

    [Benchmark(Baseline = true)]
    public PlaythroughResult Replay()
    {
        using var player = new Player(_assets, GameScenes.CreateRegistry(), Player.PressSeconds[0]);
        return player.PlayReplay();
    }

    [Benchmark]
    public int AllEndingsAndReplay()
    {
        var exitCode = PlaythroughCommand.Run(_assets, GameScenes.CreateRegistry, TextWriter.Null, [Language.Chinese], CancellationToken.None);
        return exitCode == 0 ? exitCode : throw new InvalidOperationException("The playthrough got stuck; run ./run --playthrough to see where.");
    }

    private static string RepositoryAssets() =>
        FolderAssetSource.FindAbove(AppContext.BaseDirectory, "book1/Sheet1.csv")
            ?? throw new InvalidOperationException("The repository's assets folder was not found above the benchmark binaries.");
}
