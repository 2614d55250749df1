/*
 * Builds a demo scene in code: a lantern hall with a crate and a walking figure, and over it a
 * canvas with a title, a text panel and a hint. Register hands Build to the scene registry under
 * Name, and Build creates the world first and the canvas after it. The objects move through the
 * components attached here: Animator steps the figure's sprites, DemoWalker moves it, and
 * DemoReveal sits on the panel's text.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace App.Demo;

/// <summary>A small scene shown until the game's own scenes exist: Chinese and Japanese text, a button, a walking figure.</summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static readonly string[] Lines =
    [
        "夜の廊下に、青い灯りがひとつ揺れている。「誰か、そこにいるの？」",
        "灯笼在走廊尽头摇晃，影子比人先走了一步。",
        "ボタンを押すと次の行へ進みます。Space、Enter、またはクリックで。",
    ];

    /// <summary>Registers the scene and returns its name.</summary>
    public static string Register(SceneRegistry registry)
    {
        // The registry receives the method itself, so registering creates no objects.
        registry.Register(Name, Build);
        return Name;
    }

    private static void Build(SceneBuilder scene)
    {
        BuildWorld(scene);
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Size = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight);

        var title = Rect(scene, "Title", canvas, 0, 40, 640, 90).AddComponent<Text>();
        title.Value = "青灯 · 引擎演示";
        title.FontSize = 46;
        title.Alignment = TextAlign.MiddleCenter;
        title.Color = Color.FromHex("#e8f4ff");

        var panel = Rect(scene, "Serif", canvas, 24, 780, 592, 300);
        panel.AddComponent<Image>().Color = new Color(0.02f, 0.03f, 0.06f, 0.78f);
        // Click and keys meet on one object: the button, the two keys and the gamepad's A are all
        // set on the panel, so the whole box is the control.
        panel.AddComponent<Button>();
        panel.AddComponent<KeyBinding>().Keys = [Key.Space, Key.Enter];
        panel.GetComponent<KeyBinding>()!.GamepadButtons = [GamepadButton.A];

        // The inset is even on both sides: 28 + 536 + 28 = 592, the panel's width. No text is set
        // here; the object carries DemoReveal beside it.
        var text = Rect(scene, "SerifText", panel, 28, 24, 536, 200).AddComponent<WrappedText>();
        text.FontSize = 32;
        text.LineSpacing = 1.15f;
        text.Color = Color.FromHex("#f4efe6");
        text.GameObject.AddComponent<DemoReveal>();

        var hint = Rect(scene, "Next", panel, 392, 240, 180, 44).AddComponent<Text>();
        hint.Value = "▶ 次へ";
        hint.FontSize = 26;
        hint.Alignment = TextAlign.MiddleRight;
        hint.Color = Color.FromHex("#7fd3ff");
        // The hint lies inside the panel's rectangle, so it is taken out of pointer hits and the
        // panel's button stays the target there.
        hint.RaycastTarget = false;
    }

    private static void BuildWorld(SceneBuilder scene)
    {
        var camera = scene.Create("Main Camera");
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#0b0f18");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        var hall = scene.Create("Hall").AddComponent<SpriteRenderer>();
        hall.Sprite = new Sprite("demo/lantern-hall.svg");
        hall.Size = new Vector2(10.7f, 6f);
        hall.Transform.LocalPosition = new Vector3(0, 0.6f, 0);

        var crate = scene.Create("Crate").AddComponent<SpriteRenderer>();
        crate.PlaceholderLabel = "木箱";
        crate.Size = new Vector2(0.9f, 0.9f);
        crate.SortingOrder = 1;
        crate.Transform.LocalPosition = new Vector3(1.9f, -1.45f, 0);

        var walker = scene.Create("Player");
        walker.Transform.LocalPosition = new Vector3(0, -1.05f, 0);
        var body = walker.AddComponent<SpriteRenderer>();
        body.Size = new Vector2(0.9f, 1.8f);
        // DemoWalker turns at x = 2.2 and the crate stands at 1.9, so the two overlap; 2 against
        // the crate's 1 sets which is in front.
        body.SortingOrder = 2;
        var animator = walker.AddComponent<Animator>();
        // No sprite is given to the renderer above because Animator.Start finds it on this same
        // object and shows frame 0. Two frames at 4 a second hold each for 0.25 s, a full step
        // cycle of 0.5 s.
        animator.Frames = [new Sprite("demo/walker-0.svg"), new Sprite("demo/walker-1.svg")];
        animator.FramesPerSecond = 4;
        // It writes LocalScale each update, with x at 1 or -1 for the facing, so a scale set on
        // this object here would not last.
        walker.AddComponent<DemoWalker>();
    }

    /// <summary>
    /// Returns the object rather than its rectangle, so a caller can add the visible component in
    /// the same expression.
    /// </summary>
    private static GameObject Rect(SceneBuilder scene, string name, GameObject parent, float x, float y, float width, float height)
    {
        var gameObject = scene.Create(name, parent);
        var rect = gameObject.AddComponent<UiRect>();
        rect.Position = new Vector2(x, y);
        rect.Size = new Vector2(width, height);
        return gameObject;
    }
}
