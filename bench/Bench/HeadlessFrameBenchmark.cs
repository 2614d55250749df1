/*
 * Compares the cost of one frame with 500 objects against one with none, with no window and with
 * time moved by hand. Setup registers both scenes, then starts one runtime per scene and warms it
 * up, so the benchmarks step scenes that are already running. Both runtimes read the same clock,
 * so a step of either one moves time for the other too.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;

namespace Bench;

/// <summary>
/// One headless frame of a scene of 500 active objects whose components update, follow and
/// push or run a routine, against a frame of an empty scene as the reference.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HeadlessFrameBenchmark
{
    private const int _objectCount = 500;

    private readonly ManualClock _clock = new();
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
    private Runtime _crowd = null!;
    private Runtime _empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Crowd", Build);
        scenes.Register("Empty", _ => { });
        _crowd = Start(scenes, "Crowd");
        _empty = Start(scenes, "Empty");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _crowd.Dispose();
        _empty.Dispose();
        // Goes last, after both runtimes that keep their data below this folder are disposed.
        Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void EmptySceneFrame() => Step(_empty);

    [Benchmark]
    public void FiveHundredObjectFrame() => Step(_crowd);

    private Runtime Start(SceneRegistry scenes, string scene)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = Path.Combine(_dataPath, scene),
            Scenes = scenes,
            Log = new Log { WriteToConsole = false },
        });
        runtime.Scenes.LoadSceneNow(scene);

        // Past the first frames every Start has run and every list has its steady size.
        for (var i = 0; i < 120; i++)
        {
            // 120 steps of 1/60 s play two simulated seconds before anything is measured.
            Step(runtime);
        }

        return runtime;
    }

    private void Step(Runtime runtime)
    {
        // Time moves before the frame runs, so the frame sees 1/60 s pass however long it really
        // takes.
        _clock.Advance(1.0 / 60);
        runtime.Frame();
    }

    private static void Build(SceneBuilder builder)
    {
        // Created first because the followers take its transform as their target when constructed;
        // it also counts towards the 500, so the loop adds 499.
        var leader = builder.Create("Leader");
        leader.AddComponent<Drifter>();
        for (var i = 1; i < _objectCount; i++)
        {
            var gameObject = builder.Create($"Object{i}");
            gameObject.Transform.LocalPosition = new Vector3(i, 0, 0);
            // The remainder spreads the kinds evenly: 1 to 499 gives 99 objects for remainder 0
            // and 100 for each other.
            switch (i % 5)
            {
                case 0:
                    gameObject.AddComponent<Drifter>();
                    break;
                case 4:
                    gameObject.AddComponent<Ticker>();
                    break;
                case 1:
                    gameObject.AddComponent(new Follower { Target = leader.Transform });
                    break;
                case 2:
                    gameObject.AddComponent<Drifter>();
                    gameObject.AddComponent(new Follower { Target = leader.Transform });
                    break;
                default:
                    // The body is added before the Pusher, which looks it up in Awake and pushes
                    // nothing without it.
                    gameObject.AddComponent<Rigidbody2D>().LinearDamping = 1;
                    gameObject.AddComponent<Pusher>();
                    break;
            }
        }
    }
}
