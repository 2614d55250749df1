/*
 * Builds a complete alert in one call to Show and leaves it to its OK button to take it down. The
 * component holds only the button; the dimmed screen, box and texts are objects under one root, so
 * destroying that root ends the alert. Show returns at once and does not wait for the player, and
 * a second call builds a separate alert.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Desktop;

/// <summary>The in-game stand-in for the phone's alert: a title, a message and an OK button over every scene.</summary>
public sealed class NativeAlertDialog : Component
{
    public const string ObjectName = "TSAlertDialog";

    /// <summary>
    /// Set by Show after the component is added; a dialog added in any other way has no button
    /// here.
    /// </summary>
    public Button OkButton { get; private set; } = null!;

    public static NativeAlertDialog Show(Runtime runtime, string title, string desc)
    {
        // 900 lies above the 850 of the full-screen ads, so an alert raised during an ad stays
        // reachable.
        var root = DesktopOverlay.Root(runtime, ObjectName, 900);

        // A modal alert: the dimmed screen takes the presses meant for the scene below, and keys reach only its OK.
        root.GetComponent<Canvas>()!.Modal = true;
        root.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.6f) });
        // Children are placed relative to this box: texts 472 wide at 24 leave 24 on the right of
        // its 520, and the 200 wide button at 160 is centred.
        var box = DesktopOverlay.Box(runtime, "Box", root, new Vector2(60, 380), new Vector2(520, 360), new Color(0.11f, 0.15f, 0.25f, 1f));
        AddText(runtime, box, "Title", title, new Vector2(24, 24), new Vector2(472, 50), 32);
        AddText(runtime, box, "Desc", desc, new Vector2(24, 90), new Vector2(472, 160), 26);
        var ok = DesktopOverlay.Box(runtime, "OK", box, new Vector2(160, 270), new Vector2(200, 64), new Color(0.95f, 0.76f, 0.42f, 1f), takesPresses: true);
        AddText(runtime, ok, "Caption", "OK", Vector2.Zero, new Vector2(200, 64), 28, TextAlign.MiddleCenter);

        var dialog = root.AddComponent<NativeAlertDialog>();
        dialog.OkButton = ok.AddComponent<Button>();
        // With a single button, confirm and cancel inputs both mean OK.
        ok.AddComponent(new KeyBinding { Keys = [Key.Enter, Key.Escape], GamepadButtons = [GamepadButton.A, GamepadButton.B] });
        dialog.OkButton.Clicked += () => runtime.Scenes.Destroy(root);
        return dialog;
    }

    private static void AddText(Runtime runtime, GameObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, TextAlign align = TextAlign.UpperLeft) =>
        DesktopOverlay.Line(runtime, name, parent, position, size, value, fontSize, new Color(0.94f, 0.9f, 0.82f), align);
}
