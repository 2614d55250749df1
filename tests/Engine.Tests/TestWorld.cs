/*
 * Hosts a Runtime for tests whose time moves only when a test asks: Step advances the manual
 * clock, then runs one frame, and repeats this per frame. The constructor hooks the log before it
 * builds the runtime, so entries written while the runtime starts are captured too. Probes made
 * here share the Calls list, so a test can read the order of calls across objects.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests;

/// <summary>A runtime on a manual clock with a throw-away data folder and a captured log.</summary>
internal sealed class TestWorld : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    private readonly List<LogEntry> _lines = [];
    private readonly TempFolder _data = new();

    public TestWorld(SceneRegistry? scenes = null, Action<RuntimeOptionsBuilder>? configure = null)
    {
        var log = new Log { WriteToConsole = false, MinimumLevel = LogLevel.Debug };
        log.Written += entry =>
        {
            // Pairs with the lock in Lines, so an entry written on another thread can't change the
            // list while it is being copied.
            lock (_lines)
            {
                _lines.Add(entry);
            }
        };
        var builder = new RuntimeOptionsBuilder(Clock, DataPath, log, scenes);
        // Runs after the defaults are set and before Build, so a test can still change them.
        configure?.Invoke(builder);
        Runtime = new Runtime(builder.Build());
    }

    public ManualClock Clock { get; } = new();

    public Runtime Runtime { get; }

    public string DataPath => _data.Path;

    public List<string> Calls { get; } = [];

    public IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public IEnumerable<LogEntry> Errors => Lines.Where(l => l.Level >= LogLevel.Error);

    /// <summary>Advances the clock and runs frames, as a host does.</summary>
    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameTime);
            Runtime.Frame();
        }
    }

    /// <summary>Runs frames at 60 Hz until at least <paramref name="seconds"/> of clock time passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 1e-6));

    public GameObject Create(string name, GameObject? parent = null) => Runtime.CreateObject(name, parent?.Transform);

    public Probe Probe(GameObject gameObject, string? label = null) =>
        gameObject.AddComponent(new Probe(Calls, label ?? gameObject.Name));

    public void Dispose()
    {
        // The runtime goes first, because its data path lies in the folder deleted next.
        Runtime.Dispose();
        _data.Dispose();
    }
}
