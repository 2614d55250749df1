using System.Diagnostics;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;
using Game.Desktop;
using Game.Frontend;
using Game.Scenes;

namespace Game.Tests.Frontend;

/// <summary>
/// A headless runtime on a manual clock with its own data and assets folders, the real scene
/// layouts (or the given scenes), and recorders where the desktop would open links and notify.
/// Resets the front end's globals.
/// </summary>
internal sealed class FrontendHost : IDisposable
{
    private readonly SceneRegistry? _scenes;
    private ManualClock _clock = new();

    public FrontendHost(SceneRegistry? scenes = null)
    {
        ResetGlobals();
        _scenes = scenes;
        DataPath = Path.Combine(Path.GetTempPath(), "qingdeng-frontend-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(AssetsPath);
        FixtureTable.Write(AssetsPath, FixtureTable.ScreenRows);
        Directory.CreateDirectory(Path.GetDirectoryName(LinksPath)!);
        File.Copy(Path.Combine(RepositoryRoot(), "assets", LinksConfig.AssetPath), LinksPath);
        Runtime = Start();
    }

    public Runtime Runtime { get; private set; }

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
        ResetGlobals();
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
        ResetGlobals();
        Directory.Delete(DataPath, recursive: true);
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Qingdeng.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests run outside the repository: Qingdeng.sln was not found above the test folder.");
    }

    private static void ResetGlobals()
    {
        Sound.Instance = null;
        Sound.AudioSource = null;
        KFadeT.FadeInF = KFadeT.FadeOutF = false;
        HFadeT.FadeInF = HFadeT.FadeOutF = false;
        KiTitle.EndF = false;
        Select.I = 0;
        Select.StoryInt = 1;
        Select.MukiF = false;
    }

    private Runtime Start()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = DataPath,
            Scenes = _scenes ?? GameSceneRegistry(),
            AssetsFolder = AssetsPath,
            Log = new Log { WriteToConsole = false },
        });
        runtime.Log.Written += entry => Lines.Add(entry.Message);
        GameRuntime.Current = runtime;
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

    // The story scene belongs to the story engine; an empty stand-in is enough to see the front end hand over to it.
    private static SceneRegistry GameSceneRegistry()
    {
        var registry = GameScenes.CreateRegistry();
        if (!registry.Contains(GameScenes.KiMain))
        {
            registry.Register(GameScenes.KiMain, _ => { });
        }

        return registry;
    }

    /// <summary>A wall clock the test moves.</summary>
    internal sealed class FakeTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 12, 23, 8, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
