using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;
using Game.Frontend;

namespace Game.Tests.Frontend;

/// <summary>A headless runtime on a manual clock with its own data folder; resets the front end's globals.</summary>
internal sealed class FrontendHost : IDisposable
{
    private readonly ManualClock _clock = new();

    public FrontendHost(SceneRegistry? scenes = null, string? assetsFolder = null)
    {
        ResetGlobals();
        DataPath = Path.Combine(Path.GetTempPath(), "qingdeng-frontend-" + Guid.NewGuid().ToString("N"));
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = DataPath,
            Scenes = scenes ?? new SceneRegistry(),
            AssetsFolder = assetsFolder ?? Path.Combine(DataPath, "assets"),
            Log = new Log { WriteToConsole = false },
        });
        Runtime.Log.Written += entry => Lines.Add(entry.Message);
        GameRuntime.Current = Runtime;
    }

    public Runtime Runtime { get; }

    public string DataPath { get; }

    public List<string> Lines { get; } = [];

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

    public void Dispose()
    {
        Runtime.Dispose();
        ResetGlobals();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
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
}
