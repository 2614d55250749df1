using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Timing;
using Engine.UI;
using Game.Ads;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// The game headless on a manual clock, for scene tests: a temporary data folder, a folder of
/// packaged assets (write a script table with <see cref="WriteTable"/> before the first load),
/// the game's real scene registry, a recording ad policy, and the globals reset on both ends.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const double Frame = 1.0 / 60;

    private readonly ManualClock _clock = new();
    private int _loads;

    public GameHost()
    {
        GameGlobals.Reset();
        DataPath = Path.Combine(Path.GetTempPath(), "qingdeng-test-" + Guid.NewGuid().ToString("N"));
        AssetsPath = Path.Combine(DataPath, "assets");
        Directory.CreateDirectory(AssetsPath);
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = Path.Combine(DataPath, "data"),
            Scenes = GameScenes.CreateRegistry(),
            AssetsFolder = AssetsPath,
            Log = new Log { WriteToConsole = false },
        });
        Runtime.Log.Written += entry => Log.Add(entry);
        Runtime.Scenes.SceneLoaded += _ => _loads++;
        GameRuntime.Current = Runtime;
        AdPolicy.Current = Ads;
    }

    public Runtime Runtime { get; }

    public string DataPath { get; }

    public string AssetsPath { get; }

    public RecordingAdPolicy Ads { get; } = new();

    public List<LogEntry> Log { get; } = [];

    public string Scene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Scene loads so far; a press that moves the story adds one after <see cref="Settle"/>.</summary>
    public int Loads => _loads;

    public void WriteAsset(string path, byte[] content)
    {
        var full = Path.Combine(AssetsPath, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
    }

    /// <summary>Writes a silent PCM WAV (mono, 16 bit, 8 kHz) of <paramref name="seconds"/>, for cues that must be heard playing.</summary>
    public void WriteSilentWav(string path, double seconds = 1) => WriteAsset(path, TestWav.Build(16, 8000, new float[(int)(8000 * seconds)]));

    public void WriteTable(ScriptFixture table) => table.WriteTo(AssetsPath);

    /// <summary>Loads a scene now and runs its first frame, where its components start.</summary>
    public void Load(string scene)
    {
        Runtime.Scenes.LoadSceneNow(scene);
        Step(0);
    }

    /// <summary>Opens the story at <paramref name="row"/> with <paramref name="table"/> as the script.</summary>
    public void OpenStory(ScriptFixture table, int row)
    {
        WriteTable(table);
        Game.Frontend.Select.I = row;
        Load(Game.Story.KiMain.SceneName);
    }

    public void Step(double seconds = Frame)
    {
        _clock.Advance(seconds);
        Runtime.Frame();
    }

    /// <summary>Steps <paramref name="seconds"/> in frames of <paramref name="frame"/> (the last one shorter).</summary>
    public void Run(double seconds, double frame = Frame)
    {
        for (; seconds > 1e-9; seconds -= frame)
        {
            Step(Math.Min(frame, seconds));
        }
    }

    /// <summary>Runs one frame, and when it ended in a scene load, the new scene's first frame too.</summary>
    public void Settle(double seconds = 0)
    {
        var loads = _loads;
        Step(seconds);
        if (_loads != loads)
        {
            Step(0);
        }
    }

    /// <summary>Any object of the active scene by name, shown or hidden.</summary>
    public GameObject Find(string name) =>
        Runtime.Scenes.ActiveScene.Objects.FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"Scene '{Scene}' has no object named '{name}'.");

    public bool IsShown(string name) => Find(name).ActiveInHierarchy;

    public T Get<T>(string name)
        where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>The string a text object shows (a wrapped text's source).</summary>
    public string TextOf(string name) => Find(name).GetComponent<Text>() switch
    {
        WrappedText wrapped => wrapped.SourceText,
        { } text => text.Value,
        null => throw new InvalidOperationException($"'{name}' has no text."),
    };

    /// <summary>The progress as saved on disk now, read by a store of its own (what a restart would see).</summary>
    public Engine.Storage.ProgressStore SavedProgress() => new(Runtime.Progress.FilePath, new Log { WriteToConsole = false });

    /// <summary>Taps a button as a finger would; a button the player cannot reach now fails the test.</summary>
    public void Press(string button)
    {
        var target = Get<Button>(button);
        if (!target.AcceptsInput)
        {
            throw new InvalidOperationException($"'{button}' cannot be pressed now (hidden or not interactable).");
        }

        target.Click();
    }

    public void Hold(string button) => Get<Button>(button).Press();

    public void Release(string button) => Get<Button>(button).Release();

    /// <summary>A key goes down and, a frame later, up again (the keyboard bindings of the buttons).</summary>
    public void Key(Key key)
    {
        var input = InputSystem.For(Runtime);
        input.KeyDown(key);
        Step(0);
        input.KeyUp(key);
        Settle();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        AdPolicy.Current = new LoggingAdPolicy();
        GameGlobals.Reset();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
