using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Frontend;
using Game.Languages;
using Game.Story;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>
/// The story scene. Why the driver, the walker and the exploration controls sit where they do:
/// the hot-spot ranges are in the driver's horizontal coordinate and must be where the player
/// stands, yet the driver must run on every row while the walker is hidden on most. So the
/// driver is its own always-active object at y = 0 (moves keep the characters' height) that
/// takes the walker's x every frame before its check; the exploration button, the next-page
/// button and the exploration panel are children of the walking controls, so they show only
/// with them; and the walker's layout place is x = 0, inside no immediate spot, so a story row
/// drawn over a room never walks the player out of it. Each room holds the walker between its
/// walls (RoomExtents), and its picture is drawn to them.
/// </summary>
public static class KiMainLayout
{
    public const float FloorY = -2.2f;

    /// <summary>Where the standing figures' feet are at the walking scale, and where a scene on a still picture stands them, larger.</summary>
    public const float FeetY = FloorY - 1.6f;

    public const float StagedFeetY = -4.8f;

    public const float StagedScale = 2f;

    /// <summary>Where a room's furniture stands, in the room's own picture: 850 of its 1000 pixels down.</summary>
    public const float RoomFloorY = -3.5f;

    /// <summary>Where the camera looks on a text row: one unit right of the walker's layout place, which is x = 0.</summary>
    public const float TextRowViewX = 1f;

    /// <summary>
    /// Where a backdrop's floor lies: just above the bottom text box, so what stands on it shows
    /// whole above the text. The figures stand in front, nearer, their feet below it.
    /// </summary>
    public const float BackdropFloorY = -2.2f;

    /// <summary>The camera's view in world units: ten high, as wide as the design canvas is at that height.</summary>
    public const float ViewWidth = 10f * Engine.UI.Canvas.DesignWidth / Engine.UI.Canvas.DesignHeight;

    private const string _diaryPrefix = "Diary";
    private const float _portraitTop = 140;
    private const float _bottomBoxFoot = 1100;

    private static readonly Color _clear = new(0, 0, 0, 0);
    private static readonly Color _buttonFill = new(0.15f, 0.17f, 0.25f, 0.9f);

    public static void Build(SceneBuilder builder) => Build(builder, StoryTextBoxes.At(PlayerSettings.Current.TextSizeStep));

    /// <summary>The story scene with its text boxes at one text size.</summary>
    public static void Build(SceneBuilder builder, StoryTextBoxes boxes)
    {
        var driver = builder.Create(KiMain.SceneName);
        var kiMain = new KiMain();
        var kiBtn = builder.Create("KiBTN").AddComponent(new KiBTN());
        World(builder, kiMain);
        Pictures(builder, kiMain);
        var ui = Canvas(builder, "UiCanvas", 10);
        TapAnywhere(builder, ui, kiMain);
        PictureTapArea(builder, ui, kiMain);
        TextBoxes(builder, ui, kiMain, kiBtn, boxes);
        Choices(builder, ui, kiMain, kiBtn, boxes);
        Exploring(builder, ui, kiMain, kiBtn, boxes);
        var chrome = Chrome(builder, ui, kiMain);
        TopBar(builder, chrome, kiMain, kiBtn);
        Comforts(builder, ui, chrome, kiMain, boxes.Scale);
        HighContrast(builder, kiMain);
        Overlays(builder, kiMain);
        Cues(builder, kiMain);
        kiBtn.TextFader = kiMain.TextFader;
        driver.AddComponent(kiMain);
    }

    private static void World(SceneBuilder builder, KiMain kiMain)
    {
        // A room's picture reaches past its walls as far as the camera sees from beside them.
        foreach (var (background, room) in Stage.Rooms)
        {
            var extent = RoomExtents.For(background);
            kiMain.StageObjects[room] = Drawn(Sprite(builder, room, new Vector3(extent.PictureCentre, 0, 0), new Vector2(extent.PictureWidth, 10), 0, Color.White), Art.Room(room));
        }

        BackdropPictures(builder, kiMain);
        Layers(builder, kiMain);
        kiMain.Kiriha = Drawn(Sprite(builder, "Kiriha", new Vector3(2.6f, FloorY, 0), new Vector2(1.6f, 3.2f), 5, Color.White), Art.Kiriha);

        // Taller than her picture's figure for the open umbrella above it; the feet on the same line.
        kiMain.Yukimaru = Drawn(Sprite(builder, "Yukimaru", new Vector3(1.4f, FloorY + 0.2f, 0), new Vector2(2.4f, 3.6f), 5, Color.White), Art.Yukimaru);
        kiMain.YukimaruBlanket = Drawn(Sprite(builder, "YukimaruBlanket", new Vector3(2.6f, FloorY, 0), new Vector2(1.6f, 3.2f), 5, Color.White), Art.YukimaruBlanket);
        kiMain.Mataro = Walker(builder);
        Walls(kiMain);
        FloorMarks(builder, kiMain);
        kiMain.SayuObj = Drawn(Sprite(builder, "SayuObj", new Vector3(2.5f, FloorY, 0), new Vector2(1, 1), 3, Color.White), Art.TorchLight);
        var camera = builder.Create("Main Camera");
        camera.Transform.Position = new Vector3(1, 0, -10);
        camera.AddComponent(new Camera { OrthographicSize = 5 });

        // Only the letterbox: the widening component's size formula counts design pixels,
        // which at this world's scale (five units up from the centre) would shrink the room to a strip.
        camera.AddComponent(new CameraAspectComponents());
        camera.AddComponent(new CameraController { player = kiMain.Mataro });
    }

    // A backdrop fills the text row's view: its own picture there, or its room's picture moved so
    // that the scene's place stands there. The figures stay at their layout places in front of it.
    private static void BackdropPictures(SceneBuilder builder, KiMain kiMain)
    {
        foreach (var backdrop in Backdrops.ByWord.Values)
        {
            var (sprite, place, width) = backdrop.Room is { } room
                ? (Art.Room(Stage.Rooms[room]), new Vector3(RoomExtents.For(room).PictureCentre + TextRowViewX - BackdropFrames.ViewCentre(backdrop), BackdropFloorY - RoomFloorY, 0), RoomExtents.For(room).PictureWidth)
                : (Art.Backdrop(backdrop.Name), new Vector3(TextRowViewX, 0, 0), ViewWidth);
            kiMain.StageObjects[backdrop.Name] = Drawn(Sprite(builder, backdrop.Name, place, new Vector2(width, 10), 0, Color.White), sprite);
        }
    }

    // What the night changes, over the room's picture wherever that picture shows: the room itself and each backdrop of it.
    private static void Layers(SceneBuilder builder, KiMain kiMain)
    {
        foreach (var layer in RoomLayers.All)
        {
            if (RoomLayers.ObjectOf(layer) is not { } drawnOver)
            {
                continue;
            }

            var pictures = Backdrops.ByWord.Values.Where(b => b.Room == layer.Room).Select(b => b.Name).Prepend(Stage.Rooms[layer.Room]);
            foreach (var picture in pictures)
            {
                var parent = kiMain.StageObjects[picture];
                var place = new Vector3(drawnOver.X - RoomExtents.For(layer.Room).PictureCentre, layer.CentreY, 0);
                var sprite = Drawn(Sprite(builder, $"{picture}.{layer.Name}", Vector3.Zero, new Vector2(drawnOver.Width, layer.Height), 1, Color.White, active: true, parent: parent), Art.Layer(layer));
                sprite.Transform.LocalPosition = place;
                sprite.AddComponent(new LayerSwitch { Layer = layer });
            }
        }
    }

    // Each room keeps the walker between its walls while it is the room shown.
    private static void Walls(KiMain kiMain)
    {
        var body = kiMain.Mataro.GetComponent<Rigidbody2D>();
        foreach (var (room, extent) in RoomExtents.ByBackground)
        {
            kiMain.StageObjects[Stage.Rooms[room]].AddComponent(new HorizontalWalls { Body = body, Left = extent.Left, Right = extent.Right });
        }
    }

    // Under every hot spot of a room, on the floor where the walker's feet are, in front of the furniture.
    private static void FloorMarks(SceneBuilder builder, KiMain kiMain)
    {
        foreach (var (room, spots) in Rooms.ByBackground)
        {
            var walls = RoomExtents.ByBackground[room];
            var picture = kiMain.StageObjects[Stage.Rooms[room]];
            for (var index = 0; index < spots.Length; index++)
            {
                var (min, max) = (Math.Max(spots[index].Min, walls.Left), Math.Min(spots[index].Max, walls.Right));
                var mark = Sprite(builder, $"{Stage.Rooms[room]}FloorMark{index}", new Vector3((min + max) / 2, FloorY - 1.45f, 0), new Vector2(max - min + 0.3f, 0.35f), 1, Color.Clear, active: true, parent: picture);
                Drawn(mark, Art.FloorMark);
                mark.AddComponent(new FloorMark { Walker = kiMain.Mataro, Renderer = mark.GetComponent<SpriteRenderer>()!, Min = min, Max = max });
            }
        }
    }

    private static GameObject Walker(SceneBuilder builder)
    {
        var walker = Drawn(Sprite(builder, "Mataro", new Vector3(0, FloorY, 0), new Vector2(0.8f, 1.6f), 6, Color.White), Art.WalkerIdle);
        walker.Transform.LocalScale = new Vector3(2, 2, 2);
        var body = walker.AddComponent(new Rigidbody2D { LinearDamping = 30f });
        var animator = walker.AddComponent(new Animator { Frames = [.. Enumerable.Range(0, Art.WalkFrames).Select(Art.WalkFrame)], FramesPerSecond = Art.WalkFramesPerSecond });
        walker.AddComponent(new WalkerPose { Idle = Art.WalkerIdle });
        walker.AddComponent(new PlayerController { rigid2D = body, animator = animator });
        return walker;
    }

    private static void Pictures(SceneBuilder builder, KiMain kiMain)
    {
        // Under the full-screen pictures, over the rooms: the lamp's reach ends at the view's edges.
        Drawn(builder, "Vignette", Canvas(builder, "VignetteCanvas", -1), 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, Art.Vignette);
        var canvas = Canvas(builder, "PictureCanvas", 0);
        foreach (var name in Stage.Cards.Values.Concat(Stage.Pictures.Values))
        {
            kiMain.StageObjects[name] = Drawn(builder, name, canvas, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, Art.Picture(name), active: false);
        }

        kiMain.Kyara = Box(builder, "Kyara", canvas, 120, _portraitTop, 400, 600, active: false);

        // The backdrop dims behind her, so her dark hair and uniform stand out from a dark room.
        Drawn(builder, "KyaraShade", kiMain.Kyara, -120, FaceTop - 40, Engine.UI.Canvas.DesignWidth, 760, Art.PortraitShade).GetComponent<Image>()!.RaycastTarget = false;
        foreach (var name in Art.Faces)
        {
            kiMain.StageObjects[name] = Drawn(builder, name, kiMain.Kyara, 0, FaceTop, 400, Art.FaceHeight, Art.Face(name), active: false);
        }

        // Her drawing sits between the top bar (down to y = 84) and the diary page, never under
        // either: the portrait box is at (120, 140), so this places it at (60, 96) to (580, 456).
        foreach (var name in Stage.Portraits.Values.Where(name => name.StartsWith(_diaryPrefix, StringComparison.Ordinal)))
        {
            kiMain.StageObjects[name] = Drawn(builder, name, kiMain.Kyara, -60, -44, 520, 360, Art.Diary(name), active: false);
        }

        // Opaque until a portrait-fade word raises a flag; the fade sets the whole portrait's opacity.
        kiMain.Kyara.AddComponent(new KFadeT { portrait = kiMain.Kyara.AddComponent(new CanvasGroup()), fadeTime = 1f });
    }

    // First on the canvas, so every control drawn after it is hit before it.
    private static void TapAnywhere(SceneBuilder builder, GameObject ui, KiMain kiMain)
    {
        var area = Button(builder, "ScreenTap", ui, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, _clear, string.Empty);
        area.Focusable = false;
        area.Interactable = false;
        area.GameObject.AddComponent(new ScreenTap { KiMain = kiMain });
    }

    // Under every control, over the picture: a full-screen picture waiting for the tap has no text box to tap.
    private static void PictureTapArea(SceneBuilder builder, GameObject ui, KiMain kiMain)
    {
        var tap = Pad(Button(builder, "PictureTap", ui, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, _clear, string.Empty, Key.Space, Key.Enter), GamepadButton.A);
        tap.Focusable = false;
        tap.Clicked += OwnTap(builder, "PictureKiBTN", null).NextPage;
        tap.GameObject.AddComponent(new PictureTap());
        tap.GameObject.SetActive(false);
        kiMain.PictureTap = tap.GameObject;
    }

    // Her bust stands on the bottom box (at its standard size: a larger text only raises the box),
    // lower in the portrait box by as much: her diary drawings keep the box's place.
    private static float FaceTop => BottomBoxTop - _portraitTop - Art.FaceHeight;

    private static float BottomBoxTop => _bottomBoxFoot - (StoryTextBoxes.Standard.Bottom.Height + 50);

    // The bottom box keeps its lower edge and grows upwards with its text; the speaker's plate stands on it.
    private static void TextBoxes(SceneBuilder builder, GameObject ui, KiMain kiMain, KiBTN kiBtn, StoryTextBoxes boxes)
    {
        var bottomHeight = _bottomBoxFoot - BottomBoxTop;
        kiMain.MainTextObj = Drawn(builder, "MainTextObj", ui, 20, BottomBoxTop, 600, bottomHeight, Art.BottomBox, active: false);
        kiMain.CardCaption = new CardCaption { Box = kiMain.MainTextObj.GetComponent<Image>()!, Panel = Art.BottomBox, Band = Art.CaptionBand };
        kiMain.MainText = Wrapped(builder, "MainText", kiMain.MainTextObj, 30, 30, boxes.Bottom with { Height = StoryTextBoxes.Standard.Bottom.Height });
        kiMain.TextFader = kiMain.MainText.GameObject.AddComponent(new TextFader());
        kiMain.Reveal = kiMain.TextFader;
        kiMain.MainText3 = Wrapped(builder, "MainText3", kiMain.MainTextObj, 30, 30, boxes.Bottom with { Height = StoryTextBoxes.Standard.Bottom.Height });
        kiMain.MataroTextFader = kiMain.MainText3.GameObject.AddComponent(new TextFader { Enabled = false });
        kiMain.BottomTap = kiBtn;
        kiMain.MainTextTap = TapArea(builder, "MainTextTap", kiMain.MainTextObj, 600, bottomHeight, kiBtn);

        var centre = Art.CentreBoxes;
        kiMain.CenterTextObj = Drawn(builder, "CenterTextObj", ui, 40, 540 - (centre.Height(centre.MostLines) / 2), centre.Width, centre.Height(centre.MostLines), centre.Picture(centre.MostLines), active: false);
        kiMain.CenterText = Wrapped(builder, "CenterText", kiMain.CenterTextObj, 30, 30, boxes.Centre);
        kiMain.CenterTextFader = kiMain.CenterText.GameObject.AddComponent(new TextFader());
        kiMain.CenterTextTap = TapArea(builder, "CenterTextTap", kiMain.CenterTextObj, centre.Width, centre.Height(centre.MostLines), OwnTap(builder, "CenterKiBTN", kiMain.CenterTextFader));
        kiMain.CenterFit = new SizedTextBox(kiMain.CenterTextObj, kiMain.CenterText, kiMain.CenterTextTap, centre, centred: true);
        ShownText.On(kiMain.CenterText).Then = kiMain.CenterFit.Fit;

        var page = Art.DiaryPages;
        kiMain.DailyTextObj = Drawn(builder, "DailyTextObj", ui, 60, 468, page.Width, page.Height(page.MostLines), page.Picture(page.MostLines), active: false);
        kiMain.MainText2 = Wrapped(builder, "MainText2", kiMain.DailyTextObj, 66, DiaryTextTop(boxes.Diary), boxes.Diary);
        kiMain.MainText2.Color = new Color(0.14f, 0.17f, 0.3f);
        kiMain.DailyTextTap = TapArea(builder, "DailyTextTap", kiMain.DailyTextObj, page.Width, page.Height(page.MostLines), OwnTap(builder, "DailyKiBTN", null));
        kiMain.DailyFit = new SizedTextBox(kiMain.DailyTextObj, kiMain.MainText2, kiMain.DailyTextTap, page, centred: false);
        ShownText.On(kiMain.MainText2).Then = kiMain.DailyFit.Fit;

        var plateTop = BottomBoxTop - (54 * boxes.Scale);
        kiMain.KirihaSerif = Plate(builder, ui, "KirihaSerif", SpeakerNames.Kiriha, plateTop, boxes.Scale);
        kiMain.MataroSerif = Plate(builder, ui, "MataroSerif", SpeakerNames.Mataro, plateTop, boxes.Scale);
        kiMain.YukimaruSerif = Plate(builder, ui, "YukimaruSerif", SpeakerNames.Yukimaru, plateTop, boxes.Scale);
        kiMain.MainTextObj.AddComponent(new GrowingBox
        {
            Labels = [kiMain.MainText, kiMain.MainText3],
            Most = boxes.Bottom.Height,
            Covers = [kiMain.MainTextTap.GetComponent<UiRect>()!],
            Riders = [.. new[] { kiMain.KirihaSerif, kiMain.MataroSerif, kiMain.YukimaruSerif }.Select(plate => plate.GetComponent<UiRect>()!)],
        });
        kiMain.NextObj = Drawn(builder, "NextObj", ui, 572, 1060, 32, 32, Art.NextMark, active: false);
        kiMain.NextObj.AddComponent(new Bob());
    }

    // A tap on the centred or the diary box finishes that box's own reveal (the diary text has
    // none), not the hidden bottom box's: otherwise every such row's first tap did nothing.
    private static KiBTN OwnTap(SceneBuilder builder, string name, TextFader? reveal) =>
        builder.Create(name).AddComponent(new KiBTN { TextFader = reveal });

    // A tap area over its text box, as its child: it exists only while the box is shown.
    private static GameObject TapArea(SceneBuilder builder, string name, GameObject box, float w, float h, KiBTN kiBtn)
    {
        var tap = Pad(Button(builder, name, box, 0, 0, w, h, _clear, string.Empty, Key.Space, Key.Enter), GamepadButton.A);
        tap.Clicked += kiBtn.NextPage;
        return tap.GameObject;
    }

    // The first line's baseline sits a little above the page's second rule (84) at every size, as at 49 from the top at the designed one.
    private static float DiaryTextTop(TextBox diary)
    {
        var ascent = GameRuntime.Current.Fonts.Face(GameFont.Diary).Ascent / FontAtlas.BakeSize;
        return 49 + (ascent * (StoryTextBoxes.Standard.Diary.FontSize - diary.FontSize));
    }

    private static GameObject Plate(SceneBuilder builder, GameObject ui, string name, string speaker, float top, float scale)
    {
        var plate = Drawn(builder, name, ui, 20, top, 220 * scale, 54 * scale, Art.Plate, active: false);
        Label(builder, name + "Name", plate, 0, 0, 220 * scale, 54 * scale, speaker, 30 * scale, TextAlign.MiddleCenter);
        return plate;
    }

    // The answers' buttons grow with their captions, and the box with them, downwards; the question's room gives some back.
    private static void Choices(SceneBuilder builder, GameObject ui, KiMain kiMain, KiBTN kiBtn, StoryTextBoxes boxes)
    {
        var answerBox = boxes.Answer;
        var buttonHeight = answerBox.Height + 40;
        var pitch = buttonHeight + 30;
        var answersTop = 30 + boxes.Question.Height + 30;
        kiMain.SentakuObj = Drawn(builder, "SentakuObj", ui, 40, 240, 560, answersTop + (2 * pitch) + buttonHeight + 60, Art.CentreBox, active: false);
        kiMain.SentakuText = Wrapped(builder, "SentakuText", kiMain.SentakuObj, 30, 30, boxes.Question);
        Action[] answers = [kiBtn.Sentaku1, kiBtn.Sentaku2, kiBtn.Sentaku3];
        Key[] keys = [Key.One, Key.Two, Key.Three];
        var groups = new GameObject[3];
        var captions = new Text[3][];
        for (var count = 1; count <= 3; count++)
        {
            groups[count - 1] = Box(builder, $"Sentaku{count}", kiMain.SentakuObj, 0, answersTop, 560, (2 * pitch) + buttonHeight, active: false);
            captions[count - 1] = new Text[count];
            for (var answer = 0; answer < count; answer++)
            {
                var button = Skin(Button(builder, $"SentakuBTN{count}{answer + 1}", groups[count - 1], 40, answer * pitch, 480, buttonHeight, _buttonFill, string.Empty, keys[answer]), Art.ChoiceButton);
                var caption = Label(builder, $"SentakuTxt{count}{answer + 1}", button.GameObject, (480 - answerBox.Width) / 2, (buttonHeight - answerBox.Height) / 2, answerBox.Width, answerBox.Height, string.Empty, answerBox.FontSize, TextAlign.MiddleCenter);
                caption.Balanced = answerBox.Balanced;
                button.Clicked += () => History.Current.Answered(caption.Value);
                button.Clicked += answers[answer];
                captions[count - 1][answer] = caption;
                KeyMark(builder, button, answer + 1, buttonHeight);
            }
        }

        (kiMain.Sentaku1, kiMain.Sentaku2, kiMain.Sentaku3) = (groups[0], groups[1], groups[2]);
        kiMain.SentakuTxt11 = captions[0][0];
        (kiMain.SentakuTxt21, kiMain.SentakuTxt22) = (captions[1][0], captions[1][1]);
        (kiMain.SentakuTxt31, kiMain.SentakuTxt32, kiMain.SentakuTxt33) = (captions[2][0], captions[2][1], captions[2][2]);
    }

    // Each answer's number key, just left of its button, clear of the answer's text.
    private static void KeyMark(SceneBuilder builder, Button button, int number, float height) =>
        Label(builder, button.Name + "Key", button.GameObject, -40, 0, 40, height, number.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, TextAlign.MiddleCenter).Color = LayoutParts.Lamp;

    private static void Exploring(SceneBuilder builder, GameObject ui, KiMain kiMain, KiBTN kiBtn, StoryTextBoxes boxes)
    {
        kiMain.IdoObj = FullScreen(builder, "IdoObj", ui, active: false);

        // Under the walking buttons, shown with them: turns and puts away the exploration panel.
        var panel = Button(builder, "PanelTap", kiMain.IdoObj, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, _clear, string.Empty, Key.Space, Key.Enter);
        panel.Focusable = false;
        panel.GameObject.AddComponent(new PanelTap { KiMain = kiMain, KiBtn = kiBtn });
        var left = Pad(Skin(Button(builder, "HidariBTN", kiMain.IdoObj, 30, 1000, 120, 110, _buttonFill, string.Empty, Key.Left, Key.A), Art.LeftArrow), GamepadButton.StickLeft);
        left.Pressed += kiBtn.Hidari;
        left.Released += kiBtn.Hidari2;
        var right = Pad(Skin(Button(builder, "MigiBTN", kiMain.IdoObj, 490, 1000, 120, 110, _buttonFill, string.Empty, Key.Right, Key.D), Art.RightArrow), GamepadButton.StickRight);
        right.Pressed += kiBtn.Migi;
        right.Released += kiBtn.Migi2;

        var examine = Pad(Skin(Button(builder, "TansakuGo", kiMain.IdoObj, 190, 1000, 260, 110, _buttonFill, string.Empty, Key.Up, Key.E, Key.Enter), Art.Examine), GamepadButton.DpadUp);
        examine.Clicked += kiBtn.TansakuGo;
        examine.GameObject.SetActive(false);
        kiMain.TansakuGo = examine.GameObject;
        var captionBox = boxes.Caption;
        kiMain.TansakuText = Label(builder, "TansakuText", kiMain.TansakuGo, 60, 0, captionBox.Width, captionBox.Height, string.Empty, captionBox.FontSize, TextAlign.MiddleCenter);

        // Its lower edge above the walking buttons; it grows upwards with its text.
        var panelHeight = StoryTextBoxes.Standard.Panel.Height + 60;
        kiMain.TextObj = Drawn(builder, "TextObj", kiMain.IdoObj, 20, 980 - panelHeight, 600, panelHeight, Art.BottomBox, active: false);
        kiMain.Text = Wrapped(builder, "Text", kiMain.TextObj, 30, 30, boxes.Panel with { Height = StoryTextBoxes.Standard.Panel.Height });
        kiMain.TextObj.AddComponent(new GrowingBox { Labels = [kiMain.Text], Most = boxes.Panel.Height });
        // The next page is offered where the exploration button stands (the two never show together), off the panel's text.
        RoomTitle(builder, ui, kiMain);
        // Enter turns the page through the panel's own tap, as Space and a click do: bound here too, it would turn two.
        var next = Pad(Skin(Button(builder, "PageObj", kiMain.IdoObj, 250, 1020, 140, 70, _buttonFill, string.Empty, Key.Up, Key.E), Art.PageOn), GamepadButton.DpadUp);
        next.Clicked += kiBtn.PageNext;
        next.GameObject.SetActive(false);
        kiMain.PageObj = next.GameObject;
    }

    private static void HighContrast(SceneBuilder builder, KiMain kiMain) =>
        builder.Create("HighContrast").AddComponent(new HighContrastBoxes
        {
            Boxes = [.. new[] { kiMain.MainTextObj, kiMain.CenterTextObj, kiMain.SentakuObj, kiMain.TextObj }.Select(box => box.GetComponent<Image>()!)],
            Labels = [kiMain.MainText, kiMain.MainText3, kiMain.CenterText, kiMain.SentakuText, kiMain.Text],
            Ink = [kiMain.MainText2],
        });

    // The top bar and the side column: one group, so that a full-screen picture can fade them out together.
    private static GameObject Chrome(SceneBuilder builder, GameObject ui, KiMain kiMain)
    {
        var chrome = FullScreen(builder, "Chrome", ui);
        chrome.AddComponent(new PictureChrome { KiMain = kiMain, Group = chrome.AddComponent(new CanvasGroup()) });
        return chrome;
    }

    private static void TopBar(SceneBuilder builder, GameObject ui, KiMain kiMain, KiBTN kiBtn)
    {
        // Backspace is rollback's key (the side column); 返回 keeps its own rule and the focus reaches it.
        var back = Skin(Button(builder, "BackBTN", ui, 16, 20, 124, 64, _buttonFill, "返回"), Art.BarButton);
        back.Clicked += kiBtn.BackPage;
        back.GameObject.AddComponent(new BackPageGate());
        // Keys of their own besides the focus, which the arrows never move in a room (they walk there).
        Skin(Button(builder, "ItemBTN", ui, 150, 20, 124, 64, _buttonFill, "物品", Key.I), Art.BarButton).Clicked += kiBtn.ItemGo;
        var soundFade = Skin(Button(builder, "SoundFadeBTN", ui, 284, 20, 148, 64, _buttonFill, "静音", Key.M), Art.BarButton);
        soundFade.Clicked += kiBtn.SoundFade;
        var lamp = Drawn(builder, "SoundFadeLamp", soundFade.GameObject, 6, 16, 30, 30, Art.SwitchOff).GetComponent<Image>()!;
        lamp.RaycastTarget = false;
        soundFade.GameObject.AddComponent(new MusicFadeMark { Lamp = lamp, Lit = Art.SwitchOn, Unlit = Art.SwitchOff });
        // The menu can save the story as it is now: its moment is taken on the way there.
        void OpenMenu()
        {
            SaveMoment.Take(kiMain);
            AutoAndSkip.StopBoth();
            kiBtn.Menu();
        }

        Pad(Skin(Button(builder, "MenuBTN", ui, 442, 20, 124, 64, _buttonFill, "菜单"), Art.BarButton), GamepadButton.Start).Clicked += OpenMenu;
        KeyboardControls(builder, OpenMenu);
    }

    // A column at the right edge for history, auto, skip and hiding the interface; the two modes
    // light a lamp on their button. It stands beside the top bar, reaches down to the question
    // box, the highest box reaching this edge, and stays right of her diary drawings.
    private static void Comforts(SceneBuilder builder, GameObject ui, GameObject chrome, KiMain kiMain, float textScale)
    {
        var history = HistoryPanel(builder, ui, textScale);
        var hider = builder.Create("InterfaceHider").AddComponent(new InterfaceHider { Ui = ui });
        var historyButton = SideButton(builder, chrome, "HistoryBTN", 0, "记录", Key.PageUp);
        var auto = SideButton(builder, chrome, "AutoBTN", 1, "自动", Key.Q);
        var skip = SideButton(builder, chrome, "SkipBTN", 2, "快进", Key.Tab);
        var hide = SideButton(builder, chrome, "HideBTN", 3, "隐藏", Key.H);
        // Rollback and the saves stand at the left edge under 返回, left of her diary drawings.
        var rollback = EdgeButton(builder, chrome, "RollbackBTN", 4, 92, "回退", Key.Backspace);
        var saves = EdgeButton(builder, chrome, "SavesBTN", 4, 146, "存档", Key.S);
        Saving(builder, ui, kiMain, saves);
        var modes = builder.Create("AutoAndSkip").AddComponent(new AutoAndSkip
        {
            KiMain = kiMain,
            AutoMark = Lamp(builder, auto, "AutoMark"),
            SkipMark = Lamp(builder, skip, "SkipMark"),
            SkipStopped = SkipStoppedNote(builder, ui),
            SkipKeys = skip.GetComponent<KeyBinding>()!,
        });
        historyButton.Clicked += history.Open;
        auto.Pressed += modes.ToggleAuto;
        skip.Pressed += modes.ToggleSkip;
        hide.Clicked += hider.Hide;
        rollback.Clicked += () => StoryLog.Current.RollBack();
    }

    // The save screen opens over the story once the screen without it is taken for the save's
    // picture; F5 and F9 save and load the quick slot and say so on a line under the top bar.
    private static void Saving(SceneBuilder builder, GameObject ui, KiMain kiMain, Button open)
    {
        var screen = SaveScreenLayout.Build(builder);
        open.Clicked += () => SaveMoment.Take(kiMain, _ => screen.Open(saving: true));
        var line = Label(builder, "SaveNoteText", ui, 100, 92, 440, 40, string.Empty, 22, TextAlign.MiddleCenter);
        line.Color = LayoutParts.Lamp;
        line.GameObject.SetActive(false);
        var note = builder.Create("SaveNote").AddComponent(new SaveNote { Text = line });
        KeyOnly(builder, "QuickSaveKey", Key.F5).Clicked += () => QuickSave.Save(kiMain, note);
        KeyOnly(builder, "QuickLoadKey", Key.F9).Clicked += () => QuickSave.Load(note);
    }

    private static Button SideButton(SceneBuilder builder, GameObject ui, string name, int place, string caption, Key key) =>
        EdgeButton(builder, ui, name, 582, 20 + (place * 54), caption, key);

    private static Button EdgeButton(SceneBuilder builder, GameObject ui, string name, float x, float y, string caption, Key key)
    {
        var button = Skin(Button(builder, name, ui, x, y, 56, 50, _buttonFill, string.Empty, key), Art.BarButton);
        Label(builder, name + "Caption", button.GameObject, 0, 4, 56, 46, caption, 22, TextAlign.MiddleCenter);
        return button;
    }

    // High in the view, clear of the top bar and of the walker's head.
    private static void RoomTitle(SceneBuilder builder, GameObject ui, KiMain kiMain)
    {
        var panel = Box(builder, "RoomTitleObj", ui, 170, 200, 300, 64, LayoutParts.Night with { A = 0.7f }, active: false);
        var caption = Label(builder, "RoomTitleText", panel, 0, 0, 300, 64, string.Empty, 34, TextAlign.MiddleCenter);
        caption.Color = LayoutParts.Lamp;
        builder.Create("RoomTitle").AddComponent(new RoomTitle { KiMain = kiMain, Group = panel.AddComponent(new CanvasGroup { BlocksRaycasts = false }), Caption = caption });
    }

    // Beside the skip button: skip only passes lines read before, and says so when it stops.
    private static GameObject SkipStoppedNote(SceneBuilder builder, GameObject ui)
    {
        var note = Box(builder, "SkipStopped", ui, 374, 132, 204, 32, LayoutParts.Night with { A = 0.8f }, active: false);
        Label(builder, "SkipStoppedCaption", note, 0, 0, 204, 32, "未读过的文字，快进停止", 18, TextAlign.MiddleCenter);
        return note;
    }

    private static GameObject Lamp(SceneBuilder builder, Button button, string name) =>
        Drawn(builder, name, button.GameObject, 20, 2, 16, 16, Art.SwitchOn, active: false);

    // A modal canvas over everything: a dim backdrop that closes it on a click, the box of
    // entries (which takes clicks, so they do not close it), and its buttons.
    // Its entries' letters at the player's text size; it lays them out by their lines.
    private static HistoryPanel HistoryPanel(SceneBuilder builder, GameObject ui, float textScale)
    {
        const int slots = 24;
        var canvas = ModalOverlay.Build(builder, "History", new Color(0, 0, 0, 0.6f));
        var backdrop = ModalOverlay.Backdrop(builder, "HistoryBackdrop", canvas);
        var box = ModalOverlay.Panel(builder, "HistoryBox", canvas, 20, 110, 600, 920);
        box.GetComponent<Image>()!.RaycastTarget = true;
        Label(builder, "HistoryTitle", box, 30, 24, 300, 50, "记录", 32);
        var area = Box(builder, "HistoryArea", box, 30, 90, 540, 720);
        var names = new Text[slots];
        var lines = new Text[slots];
        for (var slot = 0; slot < slots; slot++)
        {
            names[slot] = Label(builder, $"HistoryName{slot}", area, 0, 0, 540, 34 * textScale, string.Empty, 24 * textScale, TextAlign.UpperLeft, new Text(), new Color(0.85f, 0.75f, 0.6f));
            lines[slot] = Label(builder, $"HistoryLine{slot}", area, 0, 0, 540, 0, string.Empty, 26 * textScale);
        }

        var panel = builder.Create("History").AddComponent(new HistoryPanel { Panel = canvas, Area = area.GetComponent<UiRect>()!, Ui = ui, Names = names, Lines = lines });
        backdrop.Clicked += panel.Close;
        // Modal, it keeps Esc to itself: its close button is what Esc presses.
        Pad(Skin(Button(builder, "HistoryCloseBTN", box, 440, 20, 130, 56, _buttonFill, "关闭", Key.Escape), Art.BarButton), GamepadButton.B).Clicked += panel.Close;
        Skin(Button(builder, "HistoryOlderBTN", box, 150, 830, 130, 56, _buttonFill, "向上", Key.Up, Key.PageUp), Art.BarButton).Clicked += panel.Older;
        Skin(Button(builder, "HistoryNewerBTN", box, 320, 830, 130, 56, _buttonFill, "向下", Key.Down, Key.PageDown), Art.BarButton).Clicked += panel.Newer;
        return panel;
    }

    private static void Overlays(SceneBuilder builder, KiMain kiMain)
    {
        var canvas = Canvas(builder, "FadeCanvas", 20);
        kiMain.Fade1 = FullScreen(builder, "Fade1", canvas, Color.Black, active: false);
        kiMain.Fade1.AddComponent(new Fade { fadeObj = kiMain.Fade1, fadeTime = 1f });
        kiMain.Fade2 = FullScreen(builder, "Fade2", canvas, Color.Black, active: false);
        kiMain.Fade2.AddComponent(new FadeOut { fadeObj = kiMain.Fade2, fadeTime = 1f });
        ErrorPanel.Build(builder, kiMain);
    }

    private static void Cues(SceneBuilder builder, KiMain kiMain)
    {
        // Cues are roots: a music cue that starts playing is kept across scene loads as a whole.
        foreach (var name in Stage.Music.Values)
        {
            kiMain.StageObjects[name] = MusicCue(builder, name);
        }

        foreach (var name in Stage.Sounds.Values)
        {
            kiMain.StageObjects[name] = Cue(builder, name);
        }

        kiMain.Door06 = Cue(builder, "Door06");
        kiMain.CallOto = Cue(builder, "CallOto");
    }
}
