using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Desktop;

/// <summary>What the desktop's full-screen ads are built of: a modal screen over everything, the promoted title's cover, buttons.</summary>
internal static class FullScreenAd
{
    /// <summary>A screen that takes every press and key meant for the game below it.</summary>
    public static GameObject Root(Runtime runtime, string name)
    {
        var root = DesktopOverlay.Root(runtime, name, 850);
        root.GetComponent<Canvas>()!.Modal = true;
        root.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.06f, 0.97f) });
        return root;
    }

    /// <summary>
    /// The promoted title's cover art (the hub's own) with its name on the paper strip, the name
    /// again and the collection's below: the cover <paramref name="coverWidth"/> wide with its top
    /// at <paramref name="coverTop"/>, the caption line above it at <paramref name="captionTop"/>.
    /// </summary>
    public static void Cover(Runtime runtime, GameObject root, PromotedTitle sibling, string caption, float captionTop, float coverTop, float coverWidth)
    {
        var k = coverWidth / 300f;
        DesktopOverlay.Line(runtime, "Caption", root, new Vector2(40, captionTop), new Vector2(560, 40), caption, 22, AdColors.Lamp, TextAlign.MiddleCenter);
        var cover = DesktopOverlay.Box(runtime, "Cover", root, new Vector2(320 - (coverWidth / 2), coverTop), new Vector2(coverWidth, 431 * k), Color.White);
        cover.GetComponent<Image>()!.Sprite = new Sprite(sibling.CoverArt);

        // The cover's paper strip is blank: the hub writes the title on it, and so must the ad.
        DesktopOverlay.Line(runtime, "CoverTitle", cover, new Vector2(30 * k, 357 * k), new Vector2(240 * k, 52 * k), sibling.Title, 30 * k, AdColors.Night, TextAlign.MiddleCenter);
        var below = coverTop + (431 * k);
        DesktopOverlay.Line(runtime, "Title", root, new Vector2(40, below + 12), new Vector2(560, 60), $"《{sibling.Title}》", 44 * MathF.Min(1, k * 1.1f), AdColors.Ink, TextAlign.MiddleCenter);
        DesktopOverlay.Line(runtime, "Series", root, new Vector2(40, below + 72), new Vector2(560, 36), "夜灯 · 故事集", 24, AdColors.Lamp, TextAlign.MiddleCenter);
    }

    public static Button Button(Runtime runtime, GameObject root, string name, Vector2 position, Vector2 size, string caption, Key[] keys)
    {
        var face = DesktopOverlay.Box(runtime, name, root, position, size, AdColors.Lamp, takesPresses: true);
        DesktopOverlay.Line(runtime, "Caption", face, Vector2.Zero, size, caption, 30, AdColors.Night, TextAlign.MiddleCenter);
        face.AddComponent(new KeyBinding { Keys = keys });
        return face.AddComponent<Button>();
    }
}
