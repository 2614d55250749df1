using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Compliance.Ui;

/// <summary>The kit's own plain look (light cards, dark ink, one teal accent) and the small builders its layout uses.</summary>
internal static class KitUi
{
    public static readonly Color Card = new(0.97f, 0.97f, 0.96f, 1f);
    public static readonly Color Ink = new(0.16f, 0.18f, 0.2f, 1f);
    public static readonly Color Muted = new(0.42f, 0.45f, 0.48f, 1f);
    public static readonly Color Accent = new(0.09f, 0.52f, 0.5f, 1f);
    public static readonly Color Quiet = new(0.86f, 0.87f, 0.88f, 1f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Warning = new(0.72f, 0.2f, 0.16f, 1f);

    public static GameObject Box(GameObject parent, string name, float x, float y, float w, float h, Color? color = null, bool takesPresses = false)
    {
        var box = parent.Services.Get<Runtime>().CreateObject(name, parent.Transform);
        box.AddComponent(new UiRect { Position = new Vector2(x, y), Size = new Vector2(w, h) });
        if (color is { } fill)
        {
            box.AddComponent(new Image { Color = fill, RaycastTarget = takesPresses });
        }

        return box;
    }

    public static Text Label(GameObject parent, string name, float x, float y, float w, float h, string text, float size, TextAlign align = TextAlign.UpperLeft, Color? color = null)
    {
        var box = Box(parent, name, x, y, w, h);
        // The kit speaks its region's language in its own font, whatever edition the game shows.
        return box.AddComponent(new Text { Value = text, FontSize = size, Alignment = align, Color = color ?? Ink, Wrap = true, RaycastTarget = false, Face = GameFont.Asset });
    }

    /// <summary>A pressable box with a centred caption (its child "Caption"), bound to keys and gamepad buttons.</summary>
    public static Button Button(GameObject parent, string name, float x, float y, float w, float h, string caption, Color fill, Color ink, Key[] keys, GamepadButton[] pads)
    {
        var box = Box(parent, name, x, y, w, h, fill, takesPresses: true);
        Label(box, "Caption", 0, 0, w, h, caption, 26, TextAlign.MiddleCenter, ink);
        box.AddComponent(new KeyBinding { Keys = keys, GamepadButtons = pads });
        return box.AddComponent<Button>();
    }

    /// <summary>A button's caption.</summary>
    public static void SetCaption(Button button, string caption)
    {
        if (button.GameObject.Transform.Children.FirstOrDefault(c => c.GameObject.Name == "Caption")?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Value = caption;
        }
    }

    /// <summary>A one-line field: a press focuses it and underlines it in the accent, the typed text shows in its child "Value".</summary>
    public static TextInput Field(GameObject parent, string name, float x, float y, float w, float h, string placeholder)
    {
        var box = Box(parent, name, x, y, w, h, Quiet, takesPresses: true);
        var shown = Label(box, "Value", 14, 0, w - 28, h, placeholder, 26, TextAlign.MiddleLeft, Muted);
        var field = box.AddComponent(new TextInput { CharacterLimit = 32 });
        field.Changed += value => (shown.Value, shown.Color) = value.Length == 0 ? (placeholder, Muted) : (value, Ink);

        // Without it nothing tells the player which field the keys will type into.
        var focusLine = Box(box, "FocusLine", 0, h - 4, w, 4, Accent);
        focusLine.SetActive(false);
        field.FocusChanged += focusLine.SetActive;
        return field;
    }
}
