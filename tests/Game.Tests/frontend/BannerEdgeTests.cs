using System.Drawing;
using Engine.UI;
using Game.Ads;
using Game.Desktop;

namespace Game.Tests.Frontend;

public sealed class BannerEdgeTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    // A window of the canvas's own shape leaves no margin, so the strip lies on the screen itself,
    // at the bottom, where the game asks for it.
    [Theory]
    [InlineData(SceneNames.SelectGame)]
    [InlineData(SceneNames.KiTitle)]
    public void Nothing_a_player_reads_or_presses_lies_under_the_banner(string scene)
    {
        _host.Load(scene);
        var at = AdBanner.Place(540, 960, scene, TesseraAdBannerGravity.BOTTOM)!.Value;
        var strip = new RectangleF(at.X, at.Y, AdBanner.Size.X, AdBanner.Size.Y);

        var covered = _host.Runtime.Scenes.ActiveScene.Objects
            .Where(o => o.GetComponent<Text>() is { Value.Length: > 0 } || o.GetComponent<Button>() is { Focusable: true })
            .Where(o => o.GetComponent<UiRect>() is { } rect && rect.CanvasRect.IntersectsWith(strip))
            .Select(o => o.Name);

        Assert.Empty(covered);
    }
}
