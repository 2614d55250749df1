/*
 * Shows the promotion strip through the ad SDK, opens dialogs over it and checks the stacking in
 * two ways: by asking the input system which button lies at the strip's place, and by listing the
 * canvases in the order they are collected. The host is stepped after the strip is shown and again
 * after the last dialogs, before anything is measured. A second test uses a wide window, where the
 * strip lies outside the design area.
 */
using System.Drawing;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Compliance.Ui;
using Game.Desktop;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

public sealed class OverlayOrderTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    // The headless window has the canvas's shape, so the strip lies on the hub and the title
    // themselves, at their foot, under the shade of whatever dialog the screen opens.
    [Theory]
    [InlineData(SceneNames.SelectGame, "F1", "KeyHelpCanvas")]
    [InlineData(SceneNames.KiTitle, "F1", "KeyHelpCanvas")]
    [InlineData(SceneNames.KiTitle, "ClearOpen", "ClearCanvas")]
    public void A_screens_dialog_covers_the_promotion_strip_and_the_kits_and_the_ads_dialogs_cover_it(string scene, string open, string dialog)
    {
        _host.Load(scene);
        new DesktopAdSdk(_host.Runtime).Call("showBannerAd");
        _host.Step();
        var strip = _host.Find(AdBanner.ObjectName).Transform.Children[0].GameObject;
        var onStrip = Finger.PlaceOf(strip);
        // This proves the strip can be hit before the dialog opens, so the opposite result
        // afterwards is the dialog's doing.
        Assert.Same(strip, ButtonAt(onStrip)?.GameObject);

        if (open == "F1")
        {
            // F1 is a key, while any other value of open is the name of a button to press.
            _host.Finger.HoldKey(Key.F1);
        }
        else
        {
            _host.Finger.Press(open);
        }

        Assert.NotSame(strip, ButtonAt(onStrip)?.GameObject);
        AAKRoot.GetInstance().showAlertDialog("提示", "内容", "确定", "取消", null, null);
        NativeAlertDialog.Show(_host.Runtime, "提示", "内容");
        _host.Step();
        string[] bottomToTop = ["Canvas", AdBanner.ObjectName, dialog, AAKRoot.ObjectName, NativeAlertDialog.ObjectName];
        // Filtering keeps the drawn sequence and drops canvases not listed, so the check fails if
        // a listed one is missing, repeated or out of place.
        Assert.Equal(bottomToTop, DrawOrder().Where(bottomToTop.Contains));
    }

    // A wide window has room for the strip in the bar beside the screen, outside the design area.
    [Fact]
    public void In_a_wide_window_the_shade_reaches_the_strip_in_the_bar_beside_the_screen()
    {
        ((HeadlessBackend)_host.Runtime.Backend).ScreenSize = new Size(1280, 720);
        _host.Load(SceneNames.SelectGame);
        new DesktopAdSdk(_host.Runtime).Call("showBannerAd");
        _host.Step();
        var strip = _host.Find(AdBanner.ObjectName).Transform.Children[0].GameObject.GetComponent<UiRect>()!.CanvasRect;
        // This is the precondition of the test: only a strip past the design width shows that the
        // shade reaches beyond the design area.
        Assert.True(strip.Left >= Canvas.DesignWidth, "the strip lies in the bar");

        _host.Finger.HoldKey(Key.F1);

        Assert.True(_host.Find("KeyHelpShade").GetComponent<UiRect>()!.CanvasRect.Contains(strip));
    }

    private Button? ButtonAt(System.Numerics.Vector2 point) => _host.Runtime.Input.ButtonAt(point);

    private IEnumerable<string> DrawOrder()
    {
        var canvases = new List<Canvas>();
        UiTree.CollectCanvases(_host.Runtime.Scenes, canvases);
        return canvases.Select(c => c.GameObject.Name);
    }
}
