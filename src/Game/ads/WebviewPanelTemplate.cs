/*
 * Builds the house-ad dialog's object tree in code and returns its SimpleWebview with the parts
 * attached, still invisible and with nothing requested. Create lays out the root, panel, entry
 * grid and close button; Box and Line make the filled rectangles and texts. Entry is handed to the
 * dialog as a factory, which it calls once per advertised item.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Ads;

/// <summary>
/// The house-ad dialog's two layout templates, "TSWebview/WebviewPanel_portrait" and
/// "…_landscape": a dimmed screen that takes every press, a panel with the entries in a grid of
/// three columns (lower cells when the window lies wide) and a close button.
/// </summary>
public static class WebviewPanelTemplate
{
    private static readonly Color _night = Color.FromHex("#0d1322");
    private static readonly Color _dusk = Color.FromHex("#1c2740");
    private static readonly Color _lamp = Color.FromHex("#f2c36b");

    public static SimpleWebview Create(Runtime runtime, string name, Transform parent)
    {
        // The name is checked before any object is made, so an unknown template throws without
        // leaving half a dialog behind.
        var maxCellHeight = name.EndsWith("_landscape", StringComparison.Ordinal) ? 220
            : name.EndsWith("_portrait", StringComparison.Ordinal) ? 300
            : throw new ArgumentException($"There is no layout template '{name}'.", nameof(name));
        // Keeps what follows the last slash: "TSWebview/WebviewPanel_portrait" becomes
        // "WebviewPanel_portrait". Without a slash the index is -1 + 1 = 0 and the whole name
        // stays.
        var root = runtime.CreateObject(name[(name.LastIndexOf('/') + 1)..], parent);
        root.AddComponent(new Canvas { SortOrder = 880, Modal = true });
        root.AddComponent(new UiRect { Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) });
        // The group and WebviewAppear must share this object, since each is looked up from the
        // other by GetComponent.
        var group = root.AddComponent<CanvasGroup>();
        root.AddComponent<WebviewAppear>();
        root.AddComponent(new Image { Color = _night with { A = 0.85f } });

        var panel = Box(runtime, "Panel", root, new Vector2(24, 96), new Vector2(592, 944), _dusk);
        Line(runtime, "Heading", panel, new Vector2(24, 20), new Vector2(460, 60), "夜灯 · 故事集的其他作品", 30);
        var contents = runtime.CreateObject("ItemContents", panel.Transform);
        // Leaves a margin of 24 within the 592 × 944 panel: 24 + 544 = 568 across and 100 + 820 =
        // 920 down.
        contents.AddComponent(new UiRect { Position = new Vector2(24, 100), Size = new Vector2(544, 820) });
        contents.AddComponent(new EntryGrid { Columns = 3, MaxCellHeight = maxCellHeight });

        // The button spans 504 to 580 across, clear of the heading, which ends at 24 + 460 = 484.
        var close = Box(runtime, "CloseButton", panel, new Vector2(504, 12), new Vector2(76, 76), _lamp, takesPresses: true);
        Line(runtime, "Caption", close, Vector2.Zero, new Vector2(76, 76), "×", 40, _night);
        close.AddComponent(new KeyBinding { Keys = [Key.Escape] });

        var dialog = root.AddComponent<SimpleWebview>();
        // Attach hooks the close handler to the button and sets the alpha to 0, so it must come
        // before the caller's ShowWebview.
        dialog.Attach(close.AddComponent<Button>(), group, contents.Transform, into => Entry(runtime, into));
        return dialog;
    }

    private static GViewButton Entry(Runtime runtime, Transform contents)
    {
        var entry = runtime.CreateObject("Entry", contents);
        entry.AddComponent(new UiRect());
        entry.AddComponent(new RawImage { Color = Color.White });
        var button = entry.AddComponent<GViewButton>();
        // A press on the entry is passed on to its GViewButton, which the dialog makes clickable
        // only after its delay.
        entry.AddComponent<Button>().Clicked += button.OnPointerClick;
        return button;
    }

    private static GameObject Box(Runtime runtime, string name, GameObject parent, Vector2 position, Vector2 size, Color color, bool takesPresses = false)
    {
        var box = runtime.CreateObject(name, parent.Transform);
        box.AddComponent(new UiRect { Position = position, Size = size });
        box.AddComponent(new Image { Color = color, RaycastTarget = takesPresses });
        return box;
    }

    /// <summary>
    /// The text takes no presses, so one on the "×" reaches the button box beneath it. Without a
    /// colour it uses the lamp tone, which the caption overrides because its box has that same
    /// tone.
    /// </summary>
    private static void Line(Runtime runtime, string name, GameObject parent, Vector2 position, Vector2 size, string value, float fontSize, Color? color = null)
    {
        var line = runtime.CreateObject(name, parent.Transform);
        line.AddComponent(new UiRect { Position = position, Size = size });
        line.AddComponent(new Text { Value = value, FontSize = fontSize, Alignment = TextAlign.MiddleCenter, Color = color ?? _lamp, RaycastTarget = false });
    }
}
