using Engine.Scenes;
using Engine.UI;
using Game.Frontend;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>The settings and menu screen: eight labels from the table, the way back and the links.</summary>
public static class SettingLayout
{
    public static void Build(SceneBuilder scene)
    {
        Camera(scene);
        var setting = scene.Create("Setting").AddComponent<Setting>();
        var btn = setting.GameObject.AddComponent<BTN>();
        var canvas = Canvas(scene);
        Box(scene, "Backdrop", canvas, RectangleBox.FullScreen, LayoutParts.Night);
        Label(scene, "Heading", canvas, new RectangleBox(0, 50, 640, 70), "菜单", 44);

        var labels = new Text[8];
        for (var i = 0; i < labels.Length; i++)
        {
            // Each label names a control that stands to its right.
            labels[i] = Label(scene, $"Text{i + 1:00}", canvas, new RectangleBox(60, 160 + (i * 70), 300, 60), string.Empty, 28, TextAlign.MiddleLeft);
        }

        (setting.Text01, setting.Text02, setting.Text03, setting.Text04, setting.Text05, setting.Text06, setting.Text07, setting.Text08) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6], labels[7]);

        Button(scene, "MenuBack", canvas, new RectangleBox(60, 760, 520, 80), "返回故事", btn.MenuBack);
        Button(scene, "TitleBack", canvas, new RectangleBox(60, 860, 250, 80), "标题画面", btn.TitleBack);
        Button(scene, "GameSelectReset", canvas, new RectangleBox(330, 860, 250, 80), "作品选择", btn.GameSelectReset);
        Button(scene, "Privacy", canvas, new RectangleBox(60, 980, 160, 70), "隐私政策", btn.PraivasyURL);
        Button(scene, "Feedback", canvas, new RectangleBox(240, 980, 160, 70), "反馈", btn.MyTwitterURL);
        Button(scene, "Music", canvas, new RectangleBox(420, 980, 160, 70), "音乐", btn.BGMURL);
    }
}
