using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>
/// The game headless for scene tests: write a script table with <see cref="HeadlessGame.WriteTable"/>
/// before the first load; the game's real scene registry; every log entry kept.
/// </summary>
internal sealed class GameHost : HeadlessGame
{
    private int _loads;

    public GameHost()
        : base("qingdeng-test-") => Start();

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

    /// <summary>Copies the repository's assets below <paramref name="folder"/> (such as "art/rooms") into this game's archive.</summary>
    public void WriteShippedAssets(string folder)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryAssets.Folder, folder)))
        {
            WriteAsset(Path.Combine(folder, Path.GetFileName(file)), File.ReadAllBytes(file));
        }
    }

    /// <summary>Writes a silent PCM WAV (mono, 16 bit, 8 kHz) of <paramref name="seconds"/>, for cues that must be heard playing.</summary>
    public void WriteSilentWav(string path, double seconds = 1) => WriteAsset(path, TestWav.Build(16, 8000, new float[(int)(8000 * seconds)]));

    /// <summary>Opens the story at <paramref name="row"/> with <paramref name="table"/> as the script.</summary>
    public void OpenStory(ScriptFixture table, int row)
    {
        WriteTable(table);
        Game.Frontend.Select.I = row;
        Load(Game.Story.KiMain.SceneName);
    }

    /// <summary>Opens the story at <paramref name="row"/> with the shipped script table.</summary>
    public void OpenShippedStory(int row)
    {
        WriteAsset(ScriptFixture.AssetPath, File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, ScriptFixture.AssetPath)));
        Game.Frontend.Select.I = row;
        Load(Game.Story.KiMain.SceneName);
    }

    /// <summary>Steps <paramref name="seconds"/> in frames of 1/60 s (the last one shorter).</summary>
    public void Run(double seconds) => Run(seconds, Frame);

    /// <summary>Steps frames of 1/60 s until <paramref name="state"/> holds; ten seconds of game time without it fail the test.</summary>
    public void RunUntil(Func<bool> state, string what)
    {
        for (var waited = 0.0; !state(); waited += Frame)
        {
            if (waited > 10)
            {
                throw new TimeoutException($"Scene '{Scene}' did not come to this state within 10 s: {what}.");
            }

            Step();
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

    /// <summary>A key goes down and stays down (a finger resting on the bound button) until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key)
    {
        Runtime.Input.KeyDown(key);
        Step(0);
    }

    public void KeyUp(Key key)
    {
        Runtime.Input.KeyUp(key);
        Step(0);
    }

    /// <summary>A key goes down and, a frame later, up again (the keyboard bindings of the buttons).</summary>
    public void Key(Key key)
    {
        var input = Runtime.Input;
        input.KeyDown(key);
        Step(0);
        input.KeyUp(key);
        Settle();
    }

    protected override void OnStarted(Runtime runtime)
    {
        runtime.Log.Written += Log.Add;
        runtime.Scenes.SceneLoaded += _ => _loads++;
    }
}
