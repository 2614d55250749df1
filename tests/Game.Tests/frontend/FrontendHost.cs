using System.Diagnostics;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;
using Game.Ads;
using Game.Desktop;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>
/// A headless runtime on a manual clock with its own data and assets folders, the real scene
/// layouts (or the given scenes), and recorders where the desktop would open links and notify
/// and for the ad policy. Unlike the story's harness it can restart the game on the same data
/// folder. Resets the game's globals.
/// </summary>
internal sealed class FrontendHost : IDisposable
{
    private readonly SceneRegistry? _scenes;
    private ManualClock _clock = new();

    public FrontendHost(SceneRegistry? scenes = null)
    {
        GameGlobals.Reset();
        _scenes = scenes;
        DataPath = Path.Combine(Path.GetTempPath(), "qingdeng-frontend-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(AssetsPath);
        WriteTable(ScreenTable());
        Directory.CreateDirectory(Path.GetDirectoryName(LinksPath)!);
        File.Copy(Path.Combine(RepositoryAssets.Folder, LinksConfig.AssetPath), LinksPath);
        Runtime = Start();
    }

    public Runtime Runtime { get; private set; }

    /// <summary>Whatever the game asked of the ad policy.</summary>
    public RecordingAdPolicy Ads { get; } = new();

    public string DataPath { get; }

    public string AssetsPath => Path.Combine(DataPath, "assets");

    public string LinksPath => Path.Combine(AssetsPath, LinksConfig.AssetPath);

    public List<string> Lines { get; } = [];

    /// <summary>What the link opener was asked to start.</summary>
    public List<ProcessStartInfo> Launched { get; } = [];

    /// <summary>System notifications asked for, as their notify-send arguments.</summary>
    public List<ProcessStartInfo> SystemNotices { get; } = [];

    /// <summary>Notifications shown inside the game, as title and message.</summary>
    public List<(string Title, string Message)> InGameNotices { get; } = [];

    /// <summary>Whether the desktop has a system notification service.</summary>
    public bool HasSystemNotifications { get; set; } = true;

    public FakeTime Wall { get; } = new();

    public DesktopServices Desktop => DesktopServices.For(Runtime);

    /// <summary>The rows the title and settings read: row 613 "T613-1" … row 628 "T628-4".</summary>
    public static ScriptFixture ScreenTable()
    {
        var table = new ScriptFixture();
        foreach (var row in new[] { 613, 614, 627, 628 })
        {
            table.Fixed(row, $"T{row}-1", $"T{row}-2", $"T{row}-3", $"T{row}-4");
        }

        return table;
    }

    public void WriteTable(ScriptFixture table) => table.WriteTo(AssetsPath);

    /// <summary>Loads a scene now and runs its first frame (where the starts run).</summary>
    public void Load(string scene)
    {
        Runtime.Scenes.LoadSceneNow(scene);
        Step(0);
    }

    public void Step(double seconds)
    {
        _clock.Advance(seconds);
        Runtime.Frame();
    }

    /// <summary>Steps <paramref name="seconds"/> in frames of at most 0.1 s.</summary>
    public void Run(double seconds)
    {
        for (; seconds > 1e-9; seconds -= 0.1)
        {
            Step(Math.Min(0.1, seconds));
        }
    }

    /// <summary>Ends this run of the game and starts the next on the same data folder; globals start anew.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        GameGlobals.Reset();
        _clock = new ManualClock();
        Runtime = Start();
    }

    /// <summary>Runs the frame in which a requested scene load happens and the next, where the new scene starts.</summary>
    public void Settle()
    {
        Step(0);
        Step(0);
    }

    /// <summary>Presses and releases the active button with this name.</summary>
    public void Click(string name)
    {
        var target = Find(name).GetComponent<Engine.UI.Button>()
            ?? throw new InvalidOperationException($"'{name}' is no button.");
        Assert.True(target.AcceptsInput, $"'{name}' does not take presses.");
        target.Click();
    }

    public GameObject Find(string name) =>
        Runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in '{Runtime.Scenes.ActiveScene.Name}'.");

    public void Dispose()
    {
        Runtime.Dispose();
        AdPolicy.Current = new LoggingAdPolicy();
        GameGlobals.Reset();
        Directory.Delete(DataPath, recursive: true);
    }

    private Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = DataPath,
            Scenes = _scenes ?? GameScenes.CreateRegistry(),
            AssetsFolder = AssetsPath,
            Log = new Log { WriteToConsole = false },
        });
        runtime.Log.Written += entry => Lines.Add(entry.Message);
        GameRuntime.Current = runtime;
        AdPolicy.Current = Ads;
        var opener = new LinkOpener(runtime.Log, Launched.Add);
        var notifications = new LocalNotifications(runtime.Preferences, Wall, SystemNotify, (title, message) => InGameNotices.Add((title, message)));
        DesktopServices.Install(runtime, opener, notifications);
        return runtime;
    }

    private bool SystemNotify(ProcessStartInfo info)
    {
        if (HasSystemNotifications)
        {
            SystemNotices.Add(info);
        }

        return HasSystemNotifications;
    }
}
