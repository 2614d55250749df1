using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Framework.Bridge;

namespace Game.Desktop;

/// <summary>
/// The desktop's banner: a strip promoting a sibling title. It sits in the window's letterbox
/// margin beside the game's column when there is room; otherwise only at the edge of the select hub and the title, where
/// nothing the player needs lies under it, and it is hidden in the other scenes.
/// </summary>
public sealed class AdBanner : Behaviour
{
    public const string ObjectName = "TSADBanner";

    /// <summary>Over the scenes' own canvases, under every dialog.</summary>
    public const int SortOrder = 700;
    public static readonly Vector2 Size = new(384, 48);

    private const float _gap = 12;

    private UiRect _strip = null!;
    private int _gravity = AdSdkProtocol.GravityBottom;

    public static AdBanner Create(Runtime runtime, PromotedTitle sibling)
    {
        var root = DesktopOverlay.Root(runtime, ObjectName, SortOrder);
        root.GetComponent<Canvas>()!.DrawsInMargin = true;
        var strip = DesktopOverlay.Box(runtime, "Strip", root, Vector2.Zero, Size, new Color(0.11f, 0.15f, 0.25f, 0.95f), takesPresses: true);
        DesktopOverlay.Line(runtime, "Caption", strip, new Vector2(12, 0), new Vector2(Size.X - 24, Size.Y), $"夜灯 · 故事集  《{sibling.Title}》 ›", 20, AdColors.Lamp, TextAlign.MiddleCenter);
        strip.AddComponent<Button>().Clicked += () => DesktopServices.Current.Opener.Open(sibling.StorePage);
        var banner = root.AddComponent<AdBanner>();
        banner._strip = strip.GetComponent<UiRect>()!;
        root.SetActive(false);
        return banner;
    }

    /// <summary>Where the strip goes in a window of this size in this scene; null where it must not show.</summary>
    public static Vector2? Place(float windowWidth, float windowHeight, string scene, int gravity)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);
        var side = box.Offset.X / box.Scale;
        var below = box.Offset.Y / box.Scale;
        var top = gravity == AdSdkProtocol.GravityTop;
        // In a margin it stands right against the game's column, not out in a far corner of a wide or tall window.
        if (below >= Size.Y)
        {
            var gap = Math.Min(_gap, (below - Size.Y) / 2);
            return new Vector2((Canvas.DesignWidth - Size.X) / 2, top ? -(Size.Y + gap) : Canvas.DesignHeight + gap);
        }

        if (side >= Size.X)
        {
            var gap = Math.Min(_gap, (side - Size.X) / 2);
            return new Vector2(Canvas.DesignWidth + gap, top ? 16 : Canvas.DesignHeight - Size.Y - 16);
        }

        return scene is SceneNames.SelectGame or SceneNames.KiTitle
            ? new Vector2((Canvas.DesignWidth - Size.X) / 2, top ? 0 : Canvas.DesignHeight - Size.Y)
            : null;
    }

    public void SetGravity(int gravity) => _gravity = gravity;

    protected override void LateUpdate()
    {
        var window = Runtime.Backend.ScreenSize;
        var at = Place(window.Width, window.Height, Runtime.Scenes.ActiveScene.Name, _gravity);
        _strip.GameObject.SetActive(at is not null);
        if (at is { } position)
        {
            _strip.Position = position;
        }
    }
}
