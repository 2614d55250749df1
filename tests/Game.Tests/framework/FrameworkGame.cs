using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;
using Game.Composition;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Framework.Prefs;

namespace Game.Tests.Framework;

/// <summary>A headless game on a manual clock with its own data and assets folders, in a game run of its own.</summary>
internal sealed class FrameworkGame : IDisposable
{
    private readonly string _root;
    private readonly bool _ownsRoot;

    public FrameworkGame(string? root = null, SceneRegistry? scenes = null)
    {
        _ownsRoot = root is null;
        _root = root ?? Path.Combine(Path.GetTempPath(), "qd-framework-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(AssetsPath);
        Log = new Log { WriteToConsole = false, MinimumLevel = LogLevel.Debug };
        Log.Written += Lines.Add;
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, DataPath = DataPath, AssetsFolder = AssetsPath, Log = Log, Scenes = scenes, FontAsset = GameFont.Asset });
        GameComposition.NewRun(Runtime).Enter();
        TSCoreUtils.Native = new DesktopNativeCore(Clipboard);
        NetworkReachability.Override(() => true);
    }

    /// <summary>Takes the share text instead of the system clipboard.</summary>
    public RecordingClipboard Clipboard { get; } = new();

    public string Root => _root;

    public string DataPath => Path.Combine(_root, "data");

    public string AssetsPath => Path.Combine(_root, "assets");

    public ManualClock Clock { get; } = new();

    public Log Log { get; }

    public Runtime Runtime { get; }

    public List<LogEntry> Lines { get; } = [];

    public string PrefsFile => Path.Combine(DataPath, XVaultPrefs.SaveFileName);

    public void WriteAsset(string path, string text)
    {
        var full = Path.Combine(AssetsPath, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Step(double seconds, double frame = 0.1)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            Clock.Advance(frame);
            Runtime.Frame();
        }
    }

    /// <summary>Runs frames of 0.1 s until <paramref name="holds"/> holds; <paramref name="withinSeconds"/> of game time without it fail the test.</summary>
    public void RunUntil(Func<bool> holds, double withinSeconds)
    {
        for (var waited = 0.0; !holds(); waited += 0.1)
        {
            if (waited > withinSeconds)
            {
                throw new TimeoutException($"Not so within {withinSeconds} s of game time.");
            }

            Step(0.1);
        }
    }

    public bool Logged(string text) => Lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => Lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsRoot && Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
