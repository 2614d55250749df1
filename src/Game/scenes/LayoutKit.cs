using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Frontend;
using Game.Languages;
using Game.Story;

namespace Game.Scenes;

/// <summary>Small builders the scene layouts share: UI boxes, labels, buttons, world placeholders and cue objects.</summary>
internal static class LayoutKit
{
    public static readonly Color Ink = new(0.95f, 0.93f, 0.88f);

    public static GameObject Canvas(SceneBuilder builder, string name, int sortOrder)
    {
        var gameObject = builder.Create(name);
        gameObject.AddComponent(new Canvas { SortOrder = sortOrder });
        gameObject.AddComponent(new UiRect { Size = new Vector2(Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight) });
        return gameObject;
    }

    /// <summary>A UI box at (x, y) of its parent's box, w × h design pixels; with a colour it draws a plain image.</summary>
    public static GameObject Box(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, Color? color = null, bool active = true)
    {
        var gameObject = builder.Create(name, parent, active);
        gameObject.AddComponent(new UiRect { Position = new Vector2(x, y), Size = new Vector2(w, h) });
        if (color is { } fill)
        {
            gameObject.AddComponent(new Image { Color = fill, RaycastTarget = false });
        }

        return gameObject;
    }

    /// <summary>A <see cref="Box"/> over the whole design canvas.</summary>
    public static GameObject FullScreen(SceneBuilder builder, string name, GameObject parent, Color? color = null, bool active = true) =>
        Box(builder, name, parent, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, color, active);

    /// <summary>A UI box showing a drawn picture.</summary>
    public static GameObject Drawn(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, Sprite art, bool active = true)
    {
        var gameObject = Box(builder, name, parent, x, y, w, h, Color.White, active);
        gameObject.GetComponent<Image>()!.Sprite = art;
        return gameObject;
    }

    /// <summary>Shows <paramref name="art"/> on a world object made by <see cref="Sprite"/>, untinted.</summary>
    public static GameObject Drawn(GameObject gameObject, Sprite art)
    {
        var renderer = gameObject.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = art;
        renderer.Material.Color = Color.White;
        return gameObject;
    }

    /// <summary>Dresses a button in its drawn pictures, pressed and disabled looks included.</summary>
    public static Button Skin(Button button, ButtonArt art)
    {
        var image = button.GetComponent<Image>()!;
        image.Color = Color.White;
        image.Sprite = art.Normal;
        button.GameObject.AddComponent(new ButtonLook { Art = art });
        return button;
    }

    /// <summary>A full-box placeholder picture with its name written on it, until the art lands.</summary>
    public static GameObject Picture(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, Color color)
    {
        var picture = Box(builder, name, parent, x, y, w, h, color, active: false);
        Label(builder, name + "Label", picture, 0, 0, w, h, name, 28, TextAlign.MiddleCenter);
        return picture;
    }

    public static T Label<T>(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, string text, float fontSize, TextAlign align, T label, Color? color = null)
        where T : Text
    {
        var gameObject = Box(builder, name, parent, x, y, w, h);
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Color = color ?? Ink;
        label.RaycastTarget = false;
        gameObject.AddComponent(label);
        if (ShownText.InChinese(text))
        {
            ShownText.Screen(label, text);
        }

        return label;
    }

    public static Text Label(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, string text, float fontSize = 30, TextAlign align = TextAlign.UpperLeft) =>
        Label(builder, name, parent, x, y, w, h, text, fontSize, align, new Text());

    public static WrappedText Wrapped(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, float fontSize = 30) =>
        Label(builder, name, parent, x, y, w, h, string.Empty, fontSize, TextAlign.UpperLeft, new WrappedText());

    /// <summary>A wrapped label of one of the story's text boxes, at its size.</summary>
    public static WrappedText Wrapped(SceneBuilder builder, string name, GameObject parent, float x, float y, TextBox box)
    {
        var label = Wrapped(builder, name, parent, x, y, box.Width, box.Height, box.FontSize);
        label.Balanced = box.Balanced;
        label.Face = box.Face;
        label.LineSpacing = box.LineSpacing;
        return label;
    }

    /// <summary>A pressable box; <paramref name="fill"/> clear makes an invisible tap area.</summary>
    public static Button Button(SceneBuilder builder, string name, GameObject parent, float x, float y, float w, float h, Color fill, string caption, params Key[] keys)
    {
        var gameObject = builder.Create(name, parent);
        gameObject.AddComponent(new UiRect { Position = new Vector2(x, y), Size = new Vector2(w, h) });
        gameObject.AddComponent(new Image { Color = fill });
        var button = gameObject.AddComponent(new Button());
        if (keys.Length > 0)
        {
            gameObject.AddComponent(new KeyBinding { Keys = keys });
        }

        if (caption.Length > 0)
        {
            Label(builder, name + "Caption", gameObject, 0, 0, w, h, caption, 28, TextAlign.MiddleCenter);
        }

        return button;
    }

    /// <summary>
    /// What every screen offers beyond its own buttons: Esc (see <see cref="EscapeKey"/>),
    /// F1's list of keys, the focus, hover and pressed looks shown on plain buttons, and the
    /// focused button's caption read aloud.
    /// </summary>
    public static void KeyboardControls(SceneBuilder builder, Action? escapeOtherwise = null)
    {
        EscapeKey(builder, escapeOtherwise);
        KeyHelp.Build(builder);
        FocusFrame.Build(builder);
        PlainButtonLook.Build(builder);
        builder.Create("FocusVoice").AddComponent<FocusVoice>();
    }

    /// <summary>Esc and the gamepad's B on this screen: close the <see cref="Closable"/> on top, or else do <paramref name="otherwise"/>.</summary>
    private static void EscapeKey(SceneBuilder builder, Action? otherwise)
    {
        var key = builder.Create("EscapeKey");
        key.AddComponent(new Button());
        key.AddComponent(new KeyBinding { Keys = [Key.Escape], GamepadButtons = [GamepadButton.B] });
        key.AddComponent(new EscapeKey { Otherwise = otherwise });
    }

    /// <summary>A button no pointer reaches, pressed only by <paramref name="key"/>.</summary>
    public static Button KeyOnly(SceneBuilder builder, string name, Key key)
    {
        var gameObject = builder.Create(name);
        gameObject.AddComponent(new KeyBinding { Keys = [key] });
        return gameObject.AddComponent(new Button());
    }

    /// <summary>Lets Esc close <paramref name="screen"/> while it is shown (see <see cref="Closable"/>).</summary>
    public static GameObject ClosedByEscape(GameObject screen, Action close)
    {
        screen.AddComponent(new Closable { Close = close });
        return screen;
    }

    /// <summary>Lets gamepad buttons press <paramref name="button"/> too.</summary>
    public static Button Pad(Button button, params GamepadButton[] pads)
    {
        var binding = button.GetComponent<KeyBinding>() ?? button.GameObject.AddComponent(new KeyBinding());
        binding.GamepadButtons = pads;
        return button;
    }

    /// <summary>A world object drawn as a labelled placeholder of <paramref name="size"/> world units.</summary>
    public static GameObject Sprite(SceneBuilder builder, string name, Vector3 position, Vector2 size, int order, Color color, bool active = false, GameObject? parent = null)
    {
        var gameObject = builder.Create(name, parent, active);
        gameObject.Transform.Position = position;
        var renderer = gameObject.AddComponent(new SpriteRenderer { Size = size, SortingOrder = order, PlaceholderLabel = name });
        renderer.Material.Color = color;
        return gameObject;
    }

    /// <summary>A hidden object whose sound plays once when it is shown.</summary>
    public static GameObject Cue(SceneBuilder builder, string name)
    {
        var gameObject = builder.Create(name, active: false);
        gameObject.AddComponent(new AudioSource { Clip = new AudioClip($"sound/{name}.qoa") });
        return gameObject;
    }

    /// <summary>
    /// A hidden music cue: shown, its track becomes the one music that outlives the story's
    /// scene loads, swelling in from silence, unless music is playing already. The track sits on
    /// a child named as the music component looks it up; the cue keeps the story's name.
    /// </summary>
    public static GameObject MusicCue(SceneBuilder builder, string name)
    {
        var cue = builder.Create(name, active: false);
        MusicTrack(builder, $"sound/{name}.qoa", cue);
        return cue;
    }

    /// <summary>The object the music component looks up by name: a looping track that swells in from silence while it is shown.</summary>
    public static GameObject MusicTrack(SceneBuilder builder, string clip, GameObject? parent = null, bool active = true)
    {
        var track = builder.Create(Sound.BgmObjectName, parent, active);
        track.AddComponent(new AudioSource { Clip = new AudioClip(clip), Volume = 0, Loop = true, Channel = AudioChannel.Music });
        track.AddComponent(new Sound());
        return track;
    }
}
