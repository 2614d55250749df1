using Engine.Input;
using Engine.Scenes;
using Game.Frontend;
using Game.Story;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>
/// The title: the two title pictures, the logo and the start buttons captioned from the
/// table, the clear-progress question, and the title music. It offers no "back to the
/// story" start: after every ending the current row is the one that led here.
/// </summary>
public static class KiTitleLayout
{
    public static void Build(SceneBuilder scene)
    {
        Camera(scene);
        var title = scene.Create("KiTitle").AddComponent<KiTitle>();
        var btn = title.GameObject.AddComponent<BTN>();
        var story = title.GameObject.AddComponent<KiBTN>();
        var quit = title.GameObject.AddComponent<GameQuit>();
        Music(scene, "sound/title.qoa");
        var canvas = Canvas(scene);
        title.KirihaOff = Drawn(scene, "KirihaOff", canvas, RectangleBox.FullScreen, Art.TitleEmpty);
        title.KirihaOn = Drawn(scene, "KirihaOn", canvas, RectangleBox.FullScreen, Art.TitleWithHer);

        // The logo is drawn twice: a warm glow behind, the paper-white letters on top.
        title.Text04 = Label(scene, "Text04", canvas, new RectangleBox(4, 164, 640, 110), string.Empty, 76);
        title.Text04.Color = Lamp with { A = 0.5f };
        title.Text03 = Label(scene, "Text03", canvas, new RectangleBox(0, 160, 640, 110), string.Empty, 76);
        title.Text08 = Label(scene, "Text08", canvas, new RectangleBox(0, 290, 640, 40), "一个雨夜，一盏灯，十九页日记。", 22);

        title.Text01 = CaptionOf(Button(scene, "KiMainGo", canvas, new RectangleBox(170, 620, 300, 76), string.Empty, story.KiMainGo, "Text01"));
        title.Text02 = CaptionOf(Button(scene, "KiMainMemolyGo", canvas, new RectangleBox(170, 712, 300, 76), string.Empty, story.KiMainMemolyGo, "Text02"));
        var note = Note(scene, canvas);
        var saves = SaveScreenLayout.Build(scene);
        Button(scene, "LoadSaves", canvas, new RectangleBox(110, 804, 200, 66), "读取进度", saves.ShowLoading);
        Button(scene, "GalleryOpen", canvas, new RectangleBox(330, 804, 200, 66), "画廊", GalleryLayout.Build(scene).Open);
        LayoutKit.KeyOnly(scene, "QuickLoadKey", Key.F9).Clicked += () => QuickSave.Load(note);
        ClearQuestion(scene, canvas, title, story, note);
        Button(scene, "TitleBackNoAds", canvas, new RectangleBox(40, 1010, 200, 70), "作品选择", btn.TitleBackNoAds);

        // Under the clear button's right edge, right of where the promotion strip lies on a window
        // without a margin.
        title.Text09 = Label(scene, "Text09", canvas, new RectangleBox(520, 1090, 80, 36), "Ver " + Framework.Bridge.TSCoreUtils.GetAppVersion(), 18, Engine.Text.TextAlign.MiddleRight);
        Button(scene, "QuitGame", canvas, new RectangleBox(195, 886, 250, 62), "退出游戏", ConfirmQuestion.Build(scene, "Quit", "要退出游戏吗？", "退出", quit.Quit));
        title.Text10 = Label(scene, "Text10", canvas, new RectangleBox(0, 958, 640, 36), "建议佩戴耳机", 20);

        title.StartFade = FadeCover<Fade>(scene, "StartFade", canvas, 1f);
        title.EndFade = FadeCover<FadeOut>(scene, "EndFade", canvas, 1f);
        LayoutKit.KeyboardControls(scene, btn.Menu);
    }

    // Clearing the progress asks first, in a modal dialog over the title: nothing behind it takes
    // a press or a key until it is answered, and Esc answers no.
    // It also asks whether the saves go too, and a line under the title says what was deleted.
    private static void ClearQuestion(SceneBuilder scene, Engine.Core.GameObject canvas, KiTitle title, KiBTN story, SaveNote note)
    {
        var dialog = ModalOverlay.Build(scene, "Clear", Night with { A = 0.6f });
        var question = ModalOverlay.Panel(scene, "ClearQuestion", dialog, 40, 240, 560, 360);
        var asking = dialog.AddComponent(new ClearQuestion { Dialog = dialog, Story = story, Note = note });
        var open = Button(scene, "ClearOpen", canvas, new RectangleBox(440, 1010, 160, 70), string.Empty, asking.Open, "Text05");
        title.Text05 = CaptionOf(open);
        title.Text06 = Label(scene, "Text06", question, new RectangleBox(20, 30, 520, 100), string.Empty, 28);
        asking.SavesLine = Label(scene, "ClearSavesLine", question, new RectangleBox(20, 130, 520, 60), string.Empty, 24);
        Button(scene, "ClearYes", question, new RectangleBox(24, 230, 160, 80), "只删进度", asking.ProgressOnly);
        Button(scene, "ClearAll", question, new RectangleBox(200, 230, 160, 80), "连同存档", asking.ProgressAndSaves);
        var no = Button(scene, "ClearNo", question, new RectangleBox(376, 230, 160, 80), string.Empty, asking.Cancel, "Text07");
        no.GameObject.AddComponent(new KeyBinding { Keys = [Key.Escape], GamepadButtons = [GamepadButton.B] });
        title.Text07 = CaptionOf(no);
    }

    private static SaveNote Note(SceneBuilder scene, Engine.Core.GameObject canvas)
    {
        var line = Label(scene, "TitleNoteText", canvas, new RectangleBox(20, 340, 600, 40), string.Empty, 22);
        line.Color = Lamp;
        line.GameObject.SetActive(false);
        return scene.Create("TitleNote").AddComponent(new SaveNote { Text = line });
    }
}
