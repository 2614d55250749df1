using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Text;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime on the repository's real assets (the bundled font), with a canvas to build UI under.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "engine-ui-tests-" + Guid.NewGuid().ToString("N"));

    public UiFixture(string? assetsFolder = null)
    {
        Log = new Log { WriteToConsole = false };
        Log.Written += entry => Lines.Add(entry.Message);
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock, DataPath = _dataPath, AssetsFolder = assetsFolder ?? AssetsFolder, Log = Log });
        Input = InputSystem.For(Runtime);
        Canvas = Runtime.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<UiRect>().Size = new Vector2(Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight);
    }

    /// <summary>The repository's assets folder, found upwards from the test binaries.</summary>
    public static string AssetsFolder { get; } = FindAssets();

    public ManualClock Clock { get; } = new();

    public Log Log { get; }

    public List<string> Lines { get; } = [];

    public Runtime Runtime { get; }

    public InputSystem Input { get; }

    public GameObject Canvas { get; }

    /// <summary>Creates a UI object with a rect under <paramref name="parent"/> (the canvas by default).</summary>
    public GameObject Create(string name, float x, float y, float width, float height, GameObject? parent = null)
    {
        var gameObject = Runtime.CreateObject(name, (parent ?? Canvas).Transform);
        var rect = gameObject.AddComponent<UiRect>();
        rect.Position = new Vector2(x, y);
        rect.Size = new Vector2(width, height);
        return gameObject;
    }

    public void Step(float seconds = 1f / 60f)
    {
        Clock.Advance(seconds);
        Runtime.Frame();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_dataPath))
        {
            Directory.Delete(_dataPath, true);
        }
    }

    private static string FindAssets() =>
        FolderAssetSource.FindAbove(AppContext.BaseDirectory, FontAtlas.DefaultFontAsset)
            ?? throw new InvalidOperationException($"The repository's assets folder (with {FontAtlas.DefaultFontAsset}) was not found above the test binaries.");
}
