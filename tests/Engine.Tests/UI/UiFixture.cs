using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A <see cref="TestWorld"/> on the repository's real assets (the bundled font), with a canvas to build UI under.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly TestWorld _world;

    public UiFixture(string? assetsFolder = null)
    {
        _world = new TestWorld(configure: o => (o.AssetsFolder, o.FontAsset) = (assetsFolder ?? AssetsFolder, FontAsset));
        Input = Runtime.Input;
        Canvas = Runtime.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<UiRect>().Size = new Vector2(Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight);
    }

    /// <summary>The bundled font, which the fixture's texts are drawn with.</summary>
    public const string FontAsset = "fonts/NotoSansSC-Regular.ttf";

    /// <summary>The repository's assets folder, found upwards from the test binaries.</summary>
    public static string AssetsFolder { get; } = FindAssets();

    /// <summary>The messages logged so far.</summary>
    public IEnumerable<string> Lines => _world.Lines.Select(l => l.Message);

    public Runtime Runtime => _world.Runtime;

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

    public void Step(float seconds = 1f / 60f) => _world.Step(1, seconds);

    public void Dispose() => _world.Dispose();

    private static string FindAssets() =>
        FolderAssetSource.FindAbove(AppContext.BaseDirectory, FontAsset)
            ?? throw new InvalidOperationException($"The repository's assets folder (with {FontAsset}) was not found above the test binaries.");
}
