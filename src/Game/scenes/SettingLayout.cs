/*
 * Lays out the settings screen in code: Build makes the camera, the controller components and the
 * canvas, then hands the canvas to Settings for the rows and to Menu for the buttons below. Each
 * row takes its place from a row number, and its buttons change PlayerSettings.Current or the
 * current translation, not a copy held here. Value labels start empty because the components
 * attached beside them hold the setting and the function that words it. The texts of the heading
 * and of seven menu buttons go into fields of Setting, so that component must exist before either
 * is laid out.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Frontend;
using Game.Languages;
using Game.Story;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>
/// The settings and menu screen: a back button, a heading, the player's settings (each with its
/// caption, its arrows and its value, or a switch) and the menu's buttons, captioned from the table.
/// </summary>
public static class SettingLayout
{
    private const float _rowTop = 150;
    private const float _rowHeight = 52;
    private const float _levelWidth = 160;
    /// <summary>
    /// Fully transparent, for the slider's grip: it lies over the level bar and must not cover it.
    /// </summary>
    private static readonly Color _clear = new(0, 0, 0, 0);

    /// <summary>
    /// Indexed by the setting's value cut to an int, so the order is the order of the values, 0 to
    /// 4; a value outside that range would throw when the row is worded.
    /// </summary>
    private static readonly string[] _textSpeeds = ["慢", "标准", "快", "很快", "瞬间"];

    private static readonly string[] _textSizes = ["标准", "大", "特大"];

    public static void Build(SceneBuilder scene)
    {
        Camera(scene);
        var setting = scene.Create("Setting").AddComponent<Setting>();
        var btn = setting.GameObject.AddComponent<BTN>();
        var quit = setting.GameObject.AddComponent<GameQuit>();
        LayoutKit.ClosedByEscape(setting.GameObject, setting.Leave);
        LayoutKit.KeyboardControls(scene);
        var canvas = Canvas(scene);
        Drawn(scene, "Backdrop", canvas, RectangleBox.FullScreen, Art.SettingScreen);
        LayoutKit.Skin(LayoutKit.Button(scene, "SettingBack", canvas, 20, 20, 130, 64, Dusk, "返回"), Art.BarButton).Clicked += setting.Leave;
        var saves = SaveScreenLayout.Build(scene);
        // OpenedFromStory is read when the button is pressed, not while the screen is being built.
        LayoutKit.Skin(LayoutKit.Button(scene, "SettingSaves", canvas, 490, 20, 130, 64, Dusk, "存档"), Art.BarButton).Clicked += () => saves.Open(setting.OpenedFromStory);
        setting.Text01 = Label(scene, "Text01", canvas, new RectangleBox(0, 86, 640, 70), string.Empty, 44);
        Settings(scene, canvas);
        Menu(scene, canvas, setting, btn, quit);
    }

    private static void Settings(SceneBuilder scene, GameObject canvas)
    {
        Stepped(scene, canvas, 0, "TextSpeed", "文字速度", PlayerSettings.TextSpeed, v => Say.Screen(_textSpeeds[(int)v]), level: false);
        // A value of 1.5 reads "1.50 倍".
        Stepped(scene, canvas, 1, "AutoDelay", "自动间隔", PlayerSettings.AutoDelay, v => Say.Format("{0:0.00} 倍", v), level: false);
        Stepped(scene, canvas, 2, "MusicVolume", "音乐音量", PlayerSettings.MusicVolume, Percent, level: true);
        Stepped(scene, canvas, 3, "SoundVolume", "音效音量", PlayerSettings.SoundVolume, Percent, level: true);
        // With the other arrows' rows: the arrow keys step down a column of arrows, and from a switch's middle an arrow at the row's end is too far aside to be below it.
        Stepped(scene, canvas, 4, "TextSize", "文字大小", PlayerSettings.TextSize, v => Say.Screen(_textSizes[(int)v]), level: false);
        LanguageChoice(scene, canvas, 5);
        Switch(scene, canvas, 6, "Mute", "全部静音", PlayerSettings.Mute);
        Switch(scene, canvas, 7, "Fullscreen", "全屏显示", PlayerSettings.Fullscreen);
        Switch(scene, canvas, 8, "ReadAloud", "朗读文字", PlayerSettings.ReadAloud);
        Switch(scene, canvas, 9, "HighContrast", "高对比度", PlayerSettings.HighContrast);
        // The line after the ten rows 0 to 9: 150 + 10 * 52 = 670. Its 50 high boxes end at 720,
        // just above the menu's first row at 730, so one more settings row means moving this line
        // and MenuPlace down too.
        var top = _rowTop + (10 * _rowHeight);
        var voice = Label(scene, "ReadAloudNote", canvas, new RectangleBox(40, top, 200, 50), string.Empty, 18, TextAlign.MiddleLeft);
        voice.Color = Lamp;
        voice.GameObject.AddComponent(new SpeechNote { Text = voice });
        // Build returns the action that the button below runs on a press; the reset itself is only
        // the callback handed to the question.
        var askReset = ConfirmQuestion.Build(scene, "Reset", "把所有设置恢复为默认值吗？", "恢复", () => PlayerSettings.Current.ResetToDefaults());
        Button(scene, "ResetSettings", canvas, new RectangleBox(250, top, 300, 50), "恢复默认设置", askReset);
    }

    /// <summary>
    /// Takes a fraction and rounds to whole percents: 0.25 gives "25%", 0.456 gives "46%".
    /// </summary>
    private static string Percent(float value) => $"{value * 100:0}%";

    // A caption, ◀ the value (and its level) ▶; the arrows move the setting a step down or up.
    private static void Stepped(SceneBuilder scene, GameObject canvas, int row, string name, string caption, NumberSetting setting, Func<float, string> words, bool level)
    {
        var top = _rowTop + (row * _rowHeight);
        Label(scene, name + "Caption", canvas, new RectangleBox(70, top, 170, 50), caption, 26, TextAlign.MiddleLeft);
        var down = Arrow(scene, canvas, name + "Down", 250, top, Art.LeftArrow, () => PlayerSettings.Current.Move(setting, -1));
        var up = Arrow(scene, canvas, name + "Up", 494, top, Art.RightArrow, () => PlayerSettings.Current.Move(setting, 1));
        // With a level bar the label is cut to 34 high, so it ends where the track begins, at top
        // + 34.
        var value = Label(scene, name + "Value", canvas, new RectangleBox(306, top, 188, level ? 34 : 50), string.Empty, 24);
        Spoken(down, caption, setting, words);
        Spoken(up, caption, setting, words);
        var shown = value.GameObject.AddComponent(new SettingRow { Setting = setting, Words = words, Value = value, Down = down, Up = up });
        if (level)
        {
            var track = Drawn(scene, name + "Level", canvas, new RectangleBox(320, top + 34, _levelWidth, 12), Art.LevelTrack);
            // The fill is a child of the track, so its box starts at 0, 0 of the track and not of
            // the canvas. LevelFill and LevelWidth are set only for rows with a level.
            shown.LevelFill = Drawn(scene, name + "LevelFill", track, new RectangleBox(0, 0, _levelWidth, 12), Art.LevelFill).GetComponent<UiRect>();
            shown.LevelWidth = _levelWidth;

            // The bar is thin to look at; the place a press takes on it is a finger's height.
            var grip = LayoutKit.Button(scene, name + "Slider", canvas, 306, top + 24, _levelWidth + 28, 30, _clear, string.Empty);
            // Kept out of the focus order; the arrows beside it change the same setting from the
            // keyboard.
            grip.Focusable = false;
            grip.GameObject.AddComponent(new LevelSlider { Setting = setting, Track = track.GetComponent<UiRect>()!, Button = grip });
        }
    }

    // The language, named in both so a player who reads only one finds it: ◀ the language's own name ▶, applied at once.
    private static void LanguageChoice(SceneBuilder scene, GameObject canvas, int row)
    {
        var top = _rowTop + (row * _rowHeight);
        const string caption = "语言 / Language";
        Label(scene, "LanguageCaption", canvas, new RectangleBox(70, top, 170, 50), caption, 22, TextAlign.MiddleLeft);
        static string Said() => $"{caption}：{Translations.Current.Language.Name}";
        Spoken(Arrow(scene, canvas, "LanguageDown", 250, top, Art.LeftArrow, () => StepLanguage(-1)), Said);
        Spoken(Arrow(scene, canvas, "LanguageUp", 494, top, Art.RightArrow, () => StepLanguage(1)), Said);
        var value = Label(scene, "LanguageValue", canvas, new RectangleBox(306, top, 188, 50), string.Empty, 24);
        ShownText.On(value).Show(t => t.Language.Name);
    }

    private static void StepLanguage(int step)
    {
        var translations = Translations.Current;
        var count = Language.All.Count;
        // Adding count before the remainder lets a step back from the first language wrap to the
        // last: with 3 languages, (0 - 1 + 3) % 3 = 2. Without it C# would give -1, which is no
        // valid index. Forward from the last, (2 + 1 + 3) % 3 = 0.
        var index = (Language.All.ToList().IndexOf(translations.Language) + step + count) % count;
        translations.Choose(Language.All[index]);
    }

    private static Button Arrow(SceneBuilder scene, GameObject canvas, string name, float x, float top, ButtonArt art, Action step)
    {
        // One below the row's top centres the 48 high arrow against the row's 50 high boxes.
        var arrow = LayoutKit.Skin(LayoutKit.Button(scene, name, canvas, x, top + 1, 48, 48, Dusk, string.Empty), art);
        arrow.Clicked += step;
        return arrow;
    }

    // A switch: one wide button that flips the setting, its lamp lit and its words 开 while it is on.
    private static void Switch(SceneBuilder scene, GameObject canvas, int row, string name, string caption, NumberSetting setting)
    {
        var top = _rowTop + (row * _rowHeight);
        Label(scene, name + "Caption", canvas, new RectangleBox(70, top, 170, 50), caption, 26, TextAlign.MiddleLeft);
        var button = Button(scene, name, canvas, new RectangleBox(250, top, 300, 50), string.Empty, () => PlayerSettings.Current.Toggle(setting), name + "Value");
        Spoken(button, caption, setting, Switched);
        var lamp = Drawn(scene, name + "Lamp", button.GameObject, new RectangleBox(24, 9, 32, 32), Art.SwitchOff).GetComponent<Image>()!;
        // The lamp lies on top of the button, so it must not catch the press meant for the button
        // beneath.
        lamp.RaycastTarget = false;
        button.GameObject.AddComponent(new SettingRow
        {
            Setting = setting,
            Words = Switched,
            Value = CaptionOf(button),
            Lamp = lamp,
            LampOn = Art.SwitchOn,
            LampOff = Art.SwitchOff,
        });
    }

    /// <summary>
    /// Anything above zero counts as on.
    /// </summary>
    private static string Switched(float value) => Say.Screen(value > 0 ? "开" : "关");

    /// <summary>
    /// Caption and value are put together each time the words are asked for, so they follow the
    /// setting's present value.
    /// </summary>
    private static void Spoken(Button button, string caption, NumberSetting setting, Func<float, string> words) =>
        Spoken(button, () => $"{Say.Screen(caption)}：{words(PlayerSettings.Current[setting])}");

    // Read aloud, a row's button names its row and the value, when the focus comes to it and after each press.
    private static void Spoken(Button button, Func<string> said)
    {
        button.GameObject.AddComponent(new SpokenName { Words = said });
        // Handlers run in the order they were added. Arrow adds its step before this one, so what
        // is spoken is the value after the press.
        button.Clicked += () => ReadAloud.Say(said());
    }

    // The menu's buttons in two columns below the settings, 退出游戏 alone on the last row.
    private static void Menu(SceneBuilder scene, GameObject canvas, Setting setting, BTN btn, GameQuit quit)
    {
        (string Name, Action Click)[] buttons =
        [
            ("MenuBack", btn.MenuBack),
            ("TitleBack", btn.TitleBack),
            ("GameSelectReset", btn.GameSelectReset),
            ("Privacy", btn.PraivasyURL),
            ("Author", btn.WRENFIELDURL),
            ("Review", btn.ReviewURL),
            ("Feedback", btn.MyTwitterURL),
        ];
        // Filled in the order of the buttons above and unpacked by position below: entry 0 is
        // Text02, entry 6 is Text08. A button added or moved in the list shifts that pairing, so
        // change both together.
        var captions = new Text[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            captions[i] = CaptionOf(Button(scene, buttons[i].Name, canvas, MenuPlace(i), string.Empty, buttons[i].Click, $"Text{i + 2:00}"));
        }

        (setting.Text02, setting.Text03, setting.Text04, setting.Text05, setting.Text06, setting.Text07, setting.Text08) =
            (captions[0], captions[1], captions[2], captions[3], captions[4], captions[5], captions[6]);
        Button(scene, "Music", canvas, MenuPlace(buttons.Length), "音乐来源", btn.BGMURL);
        // Takes only the height from MenuPlace: index 8 gives 730 + 4 * 80 = 1050. The x of 190
        // centres the 260 wide button across 640, the heading's width.
        Button(scene, "QuitGame", canvas, new RectangleBox(190, MenuPlace(buttons.Length + 1).Y, 260, 64), "退出游戏", ConfirmQuestion.Build(scene, "Quit", "要退出游戏吗？", "退出", quit.Quit));
    }

    /// <summary>
    /// Even indexes go left (x 50), odd ones right (x 330), and the integer division moves down a
    /// row after every two: index 3 lands at 330, 810.
    /// </summary>
    private static RectangleBox MenuPlace(int index) => new(50 + (index % 2 * 280), 730 + (index / 2 * 80), 260, 64);
}
