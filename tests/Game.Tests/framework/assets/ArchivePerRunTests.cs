/*
 * Puts two archives with different GameConf.json texts into one process and checks which of them
 * the static reader answers from. One test wires two whole game runs side by side on their own
 * tasks; the other enters a second run inside a task while the first stays entered outside it.
 * Both rely on entering a run changing the current run for that flow alone.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;
using Game.Composition;
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

/// <summary>The index the reader's static operations reach belongs to the run: two runs in one process read two archives.</summary>
public sealed class ArchivePerRunTests : IDisposable
{
    /// <summary>
    /// Bounds the wait at the barrier, so a run that fails before reaching it fails the test
    /// instead of hanging the other.
    /// </summary>
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(30);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Two_runs_side_by_side_each_read_the_archive_their_runtime_reads()
    {
        var first = Archive("first", "{\"run\":1}");
        var second = Archive("second", "{\"run\":2}");

        // Both runs are wired together before either reads, so a shared index would answer both with the last one built.
        using var bothWired = new Barrier(2);
        // WhenAll returns results in the order of its tasks, whichever ends first, so the tuples
        // can be compared by position.
        var reads = await Task.WhenAll(
            Task.Run(() => ReadInOwnRun(first, bothWired)),
            Task.Run(() => ReadInOwnRun(second, bothWired)));

        Assert.Equal([(first, "{\"run\":1}"), (second, "{\"run\":2}")], reads);
    }

    [Fact]
    public async Task Building_an_index_inside_a_run_leaves_other_runs_archives_alone()
    {
        var kept = Archive("kept", "{\"run\":1}");
        using var keeping = new ArchiveRun();
        StreamingAssetStream.Initialize(kept);

        var other = await Task.Run(() =>
        {
            using var elsewhere = new ArchiveRun();
            StreamingAssetStream.Initialize(Archive("other", "{\"run\":2}"));
            return StreamingAssetStream.ReadAllText("GameConf.json");
        });

        Assert.Equal("{\"run\":2}", other);
        // Checked after the inner run was entered, read and disposed: none of that may reach this
        // flow.
        Assert.Equal(kept, StreamingAssetStream.Root);
        Assert.Equal("{\"run\":1}", StreamingAssetStream.ReadAllText("GameConf.json"));
    }

    private static (string Root, string Text) ReadInOwnRun(string archive, Barrier bothWired)
    {
        var log = new Log { WriteToConsole = false };
        using var runtime = new Runtime(new RuntimeOptions
        {
            Clock = new ManualClock(),
            DataPath = Path.Combine(Path.GetDirectoryName(archive)!, "data"),
            Assets = new ArchiveAssetSource(archive, null, log),
            Log = log,
        });
        // No Initialize call follows: the reader must get its index from the archive source the
        // runtime was given.
        GameComposition.NewRun(runtime).Enter();
        Assert.True(bothWired.SignalAndWait(_patience), "the other run was not wired together in time");
        return (StreamingAssetStream.Root!, StreamingAssetStream.ReadAllText("gameconf.json"));
    }

    private string Archive(string name, string gameConf)
    {
        // One folder per archive also keeps the runs' data folders apart, as ReadInOwnRun puts
        // "data" next to the archive.
        var folder = Directory.CreateDirectory(_folder.File(name)).FullName;
        return new TestZip().Add("assets/GameConf.json", gameConf).WriteTo(folder);
    }
}
