using Engine.Scenes;
using Engine.UI;
using Game.Frontend;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>The settings and menu screen: a heading and the menu's buttons, captioned from the table.</summary>
public static class SettingLayout
{
    public static void Build(SceneBuilder scene)
    {
        Camera(scene);
        var setting = scene.Create("Setting").AddComponent<Setting>();
        var btn = setting.GameObject.AddComponent<BTN>();
        LayoutKit.ClosedByEscape(setting.GameObject, btn.MenuBack);
        LayoutKit.EscapeKey(scene);
        KeyHelp.Build(scene);
        var canvas = Canvas(scene);
        Drawn(scene, "Backdrop", canvas, RectangleBox.FullScreen, Art.SettingScreen);
        setting.Text01 = Label(scene, "Text01", canvas, new RectangleBox(0, 60, 640, 80), string.Empty, 44);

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
        var captions = new Text[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var top = 190 + (i * 105) + (i >= 3 ? 40 : 0);
            captions[i] = CaptionOf(Button(scene, buttons[i].Name, canvas, new RectangleBox(120, top, 400, 80), string.Empty, buttons[i].Click, $"Text{i + 2:00}"));
        }

        (setting.Text02, setting.Text03, setting.Text04, setting.Text05, setting.Text06, setting.Text07, setting.Text08) =
            (captions[0], captions[1], captions[2], captions[3], captions[4], captions[5], captions[6]);
        Button(scene, "Music", canvas, new RectangleBox(120, 975, 400, 70), "音乐来源", btn.BGMURL);
    }
}
