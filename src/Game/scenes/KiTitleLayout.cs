using Engine.Scenes;
using Engine.UI;
using Game.Frontend;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>The title: its two pictures, the start buttons with their table captions, and its music.</summary>
public static class KiTitleLayout
{
    public static void Build(SceneBuilder scene)
    {
        Camera(scene);
        var title = scene.Create("KiTitle").AddComponent<KiTitle>();
        var btn = title.GameObject.AddComponent<BTN>();
        Music(scene, "sound/title.wav");
        var canvas = Canvas(scene);
        title.KirihaOff = Box(scene, "KirihaOff", canvas, RectangleBox.FullScreen, LayoutParts.Night);
        Label(scene, "Placeholder", title.KirihaOff, new RectangleBox(0, 300, 640, 60), "〔标题画：空屋与灯〕", 26);
        title.KirihaOn = Box(scene, "KirihaOn", canvas, RectangleBox.FullScreen, LayoutParts.Dusk);
        Label(scene, "Placeholder", title.KirihaOn, new RectangleBox(0, 300, 640, 60), "〔标题画：灯下的桐羽〕", 26);
        Label(scene, "Logo", canvas, new RectangleBox(0, 140, 640, 100), "青灯录", 72);

        var start = Button(scene, "KiMainGo", canvas, new RectangleBox(170, 620, 300, 80), string.Empty, () => { }).GameObject;
        var story = Button(scene, "KiTitleKiKiMain", canvas, new RectangleBox(170, 720, 300, 80), string.Empty, () => { }).GameObject;
        var replay = Button(scene, "KiMainMemolyGo", canvas, new RectangleBox(170, 820, 300, 80), string.Empty, () => { }).GameObject;
        Button(scene, "TitleBackNoAds", canvas, new RectangleBox(40, 1010, 160, 70), "返回", btn.TitleBackNoAds);
        Button(scene, "Menu", canvas, new RectangleBox(440, 1010, 160, 70), "菜单", btn.Menu);

        title.Text01 = Caption(start);
        title.Text02 = Caption(story);
        title.Text03 = Caption(replay);
        title.Text04 = Label(scene, "Text04", canvas, new RectangleBox(0, 905, 640, 40), string.Empty, 20);
        title.Text05 = Label(scene, "Text05", canvas, new RectangleBox(0, 250, 640, 50), string.Empty, 28);
        title.Text06 = Label(scene, "Text06", canvas, new RectangleBox(0, 950, 640, 40), string.Empty, 20);
        title.Text07 = Label(scene, "Text07", canvas, new RectangleBox(0, 1090, 640, 36), string.Empty, 18);
        title.Text08 = Label(scene, "Text08", canvas, new RectangleBox(0, 300, 640, 40), "一个雨夜，一盏灯，十九页日记。", 22);
        title.Text09 = Label(scene, "Text09", canvas, new RectangleBox(0, 1050, 640, 36), "Ver " + Desktop.DeviceInfo.AppVersion, 18);
        title.Text10 = Label(scene, "Text10", canvas, new RectangleBox(0, 1120, 640, 16), string.Empty, 12);

        title.StartFade = FadeCover<Fade>(scene, "StartFade", canvas, 1f);
        title.EndFade = FadeCover<FadeOut>(scene, "EndFade", canvas, 1f);
    }

    private static Text Caption(Engine.Core.GameObject button) => button.Transform.Children[0].GameObject.GetComponent<Text>()!;
}
