using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;
using Game.Ads;
using Game.Composition;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// The game headless on a manual clock in a throw-away folder (data and packaged assets), with a
/// recording ad policy, each runtime in a game run of its own. The hosts built on it add what their
/// tests press and read; <see cref="OnStarted"/> runs for every runtime, a restarted one too.
/// </summary>
internal abstract class HeadlessGame : IDisposable
{
    public const double Frame = 1.0 / 60;

    /// <summary>
    /// How long a test waits in real time for what comes from outside the game (loopback servers,
    /// worker threads): well past the game's own limits (a picture may take 20 s), so that only a
    /// state that never comes fails, also on a machine shared with many builds.
    /// </summary>
    public static readonly TimeSpan RealTimePatience = TimeSpan.FromSeconds(60);

    private readonly SceneRegistry? _scenes;
    private ManualClock _clock = new();

    protected HeadlessGame(string folderPrefix, SceneRegistry? scenes = null)
    {
        _scenes = scenes;
        Root = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(AssetsPath);
    }

    public Runtime Runtime { get; private set; } = null!;

    /// <summary>Presses through the input system, as a player does.</summary>
    public Finger Finger => field ??= new Finger(this);

    public string Root { get; }

    public string DataPath => Path.Combine(Root, "data");

    public string AssetsPath => Path.Combine(Root, "assets");

    /// <summary>Whatever the game asked of the ad policy.</summary>
    public RecordingAdPolicy Ads { get; } = new();

    public void WriteTable(ScriptFixture table) => table.WriteTo(AssetsPath);

    /// <summary>Loads a scene now and runs its first frame, where its components start.</summary>
    public void Load(string scene)
    {
        Runtime.Scenes.LoadSceneNow(scene);
        Step(0);
    }

    public void Step(double seconds = Frame)
    {
        _clock.Advance(seconds);
        Runtime.Frame();
    }

    /// <summary>Steps <paramref name="seconds"/> in frames of <paramref name="frame"/> (the last one shorter).</summary>
    public void Run(double seconds, double frame)
    {
        for (; seconds > 1e-9; seconds -= frame)
        {
            Step(Math.Min(frame, seconds));
        }
    }

    /// <summary>Steps frames until <paramref name="holds"/> holds, at most <paramref name="withinSeconds"/> of game time; the game time it took.</summary>
    public double RunUntil(Func<bool> holds, double withinSeconds, double frame = Frame)
    {
        var waited = 0.0;
        for (; !holds(); waited += frame)
        {
            if (waited > withinSeconds)
            {
                throw new TimeoutException($"Not so within {withinSeconds} s of game time.");
            }

            Step(frame);
        }

        return waited;
    }

    /// <summary>Quits this run of the game as the player does and starts the next on the same data folder; its state starts anew.</summary>
    public void Restart()
    {
        Runtime.NotifyQuit();
        Kill();
    }

    /// <summary>Ends this run of the game as a kill would, with nothing written on the way out, and starts the next on the same data folder.</summary>
    public void Kill()
    {
        Runtime.Dispose();
        _clock = new ManualClock();
        Start();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Starts a runtime on the folders; a host calls it once its assets are written.</summary>
    protected void Start()
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = DataPath,
            Scenes = _scenes ?? GameScenes.CreateRegistry(),
            AssetsFolder = AssetsPath,
            Log = new Log { WriteToConsole = false },
            FontAsset = GameFont.Asset,
        });
        GameComposition.NewRun(Runtime).Enter();
        AdPolicy.Current = Ads;
        OnStarted(Runtime);
    }

    protected abstract void OnStarted(Runtime runtime);
}
