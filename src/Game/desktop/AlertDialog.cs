/*
 * Builds a modal alert entirely in code: a dimmed full-size backdrop, a box with two texts, and an
 * OK button, all under one root object. Show returns the component sitting on that root, and
 * OkButton gives callers the button to listen to or press. Clicking it destroys the root and so
 * the whole alert; each call to Show builds a separate one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Desktop;

/// <summary>The in-game stand-in for the phone's alert: a title, a message and an OK button over every scene.</summary>
public sealed class AlertDialog : Component
{
    public const string ObjectName = "TSAlertDialog";

    public Button OkButton { get; private set; } = null!;

    public static AlertDialog Show(Runtime runtime, string title, string desc)
    {
        var root = runtime.CreateObject(ObjectName);
        // Keeps the alert up when the active scene changes beneath it.
        runtime.Scenes.DontDestroyOnLoad(root);
        // Sorts above the ad banner, whose canvas uses 700.
        root.AddComponent(new Canvas { SortOrder = 900 });
        root.AddComponent(new UiRect { Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) });
        root.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });

        var box = runtime.CreateObject("Box", root.Transform);
        box.AddComponent(new UiRect { Position = new Vector2(60, 380), Size = new Vector2(520, 360) });
        // The box and the texts take no raycasts, so the caption does not catch a press meant for
        // the OK button.
        box.AddComponent(new Image { Color = new Color(0.11f, 0.15f, 0.25f, 1f), RaycastTarget = false });
        AddText(runtime, box, "Title", title, new Vector2(24, 24), new Vector2(472, 50), 32);
        AddText(runtime, box, "Desc", desc, new Vector2(24, 90), new Vector2(472, 160), 26);

        var ok = runtime.CreateObject("OK", box.Transform);
        // Measured from the box's corner: 160 + 200 + 160 = 520, the box's width, which centres
        // the button.
        ok.AddComponent(new UiRect { Position = new Vector2(160, 270), Size = new Vector2(200, 64) });
        ok.AddComponent(new Image { Color = new Color(0.95f, 0.76f, 0.42f, 1f) });
        AddText(runtime, ok, "Caption", "OK", Vector2.Zero, new Vector2(200, 64), 28, TextAlign.MiddleCenter);

        var dialog = root.AddComponent<AlertDialog>();
        dialog.OkButton = ok.AddComponent<Button>();
        dialog.OkButton.Clicked += () => runtime.Scenes.Destroy(root);
        return dialog;
    }

    private static void AddText(Runtime runtime, GameObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, TextAlign align = TextAlign.UpperLeft)
    {
        var line = runtime.CreateObject(name, parent.Transform);
        line.AddComponent(new UiRect { Position = position, Size = size });
        line.AddComponent(new Text { Value = value, FontSize = fontSize, Alignment = align, Color = new Color(0.94f, 0.9f, 0.82f), RaycastTarget = false });
    }
}
