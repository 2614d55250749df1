using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Frontend;

namespace Game.Scenes;

/// <summary>The pieces the front-end layouts are built from, in the game's palette (lamplight on blue night), laid out by <see cref="RectangleBox"/> on the builders of <see cref="LayoutKit"/>.</summary>
public static class LayoutParts
{
    public static readonly Color Night = Color.FromHex("#0d1322");
    public static readonly Color Dusk = Color.FromHex("#1c2740");
    public static readonly Color Lamp = Color.FromHex("#f2c36b");
    public static readonly Color Paper = Color.FromHex("#efe6d2");

    public static GameObject Camera(SceneBuilder scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera { BackgroundColor = Night });
        return camera;
    }

    /// <summary>A full-screen canvas root.</summary>
    public static GameObject Canvas(SceneBuilder scene, int sortOrder = 0) => LayoutKit.Canvas(scene, "Canvas", sortOrder);

    /// <summary>A coloured box; until the art lands it is also the placeholder of a picture.</summary>
    public static GameObject Box(SceneBuilder scene, string name, GameObject parent, RectangleBox rect, Color color, bool active = true) =>
        LayoutKit.Box(scene, name, parent, rect.X, rect.Y, rect.Width, rect.Height, color, active);

    public static Text Label(SceneBuilder scene, string name, GameObject parent, RectangleBox rect, string value, float fontSize = 28, TextAlign align = TextAlign.MiddleCenter) =>
        LayoutKit.Label(scene, name, parent, rect.X, rect.Y, rect.Width, rect.Height, value, fontSize, align, new Text(), Paper);

    /// <summary>A button with a caption; <paramref name="onClick"/> runs on a press and release.</summary>
    public static Button Button(SceneBuilder scene, string name, GameObject parent, RectangleBox rect, string caption, Action onClick, string captionName = "Caption")
    {
        var button = LayoutKit.Skin(LayoutKit.Button(scene, name, parent, rect.X, rect.Y, rect.Width, rect.Height, Dusk, string.Empty), Art.WideButton);
        Label(scene, captionName, button.GameObject, new RectangleBox(0, 0, rect.Width, rect.Height), caption, 26);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>The caption text of a button made by <see cref="Button"/>.</summary>
    public static Text CaptionOf(Button button) => button.Transform.Children[0].GameObject.GetComponent<Text>()!;

    /// <summary>A hidden full-screen cover that fades when shown; presses go through it.</summary>
    public static GameObject FadeCover<T>(SceneBuilder scene, string name, GameObject canvas, float fadeTime)
        where T : MaterialFade, new()
    {
        var cover = Box(scene, name, canvas, RectangleBox.FullScreen, Color.White, active: false);
        cover.AddComponent(new T { fadeObj = cover, fadeTime = fadeTime });
        return cover;
    }

    /// <summary>A music object: the track that plays while it is shown, swelling in from silence.</summary>
    public static GameObject Music(SceneBuilder scene, string clip, bool active = true) => LayoutKit.MusicTrack(scene, clip, active: active);

    /// <summary>A UI box showing a drawn picture.</summary>
    public static GameObject Drawn(SceneBuilder scene, string name, GameObject parent, RectangleBox rect, Sprite art, bool active = true) =>
        LayoutKit.Drawn(scene, name, parent, rect.X, rect.Y, rect.Width, rect.Height, art, active);

    /// <summary>A world picture showing <paramref name="art"/>.</summary>
    public static GameObject Picture(SceneBuilder scene, string name, GameObject? parent, Vector2 size, Sprite art, bool active = true, int order = 0) =>
        LayoutKit.Drawn(Picture(scene, name, parent, size, name, active, order), art);

    /// <summary>A world picture; without art it draws its labelled placeholder.</summary>
    public static GameObject Picture(SceneBuilder scene, string name, GameObject? parent, Vector2 size, string label, bool active = true, int order = 0)
    {
        var picture = scene.Create(name, parent, active);
        picture.AddComponent(new SpriteRenderer { Size = size, PlaceholderLabel = label, SortingOrder = order });
        return picture;
    }
}
