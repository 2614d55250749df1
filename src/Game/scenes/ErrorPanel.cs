using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Game.Story;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>The plain panel the story shows when its table or row cannot be read, with the way back to the title.</summary>
internal static class ErrorPanel
{
    public static void Build(SceneBuilder builder, KiMain kiMain)
    {
        var canvas = Canvas(builder, "ErrorCanvas", 100);
        kiMain.ErrorObj = FullScreen(builder, "ErrorObj", canvas, new Color(0.08f, 0.02f, 0.03f), active: false);
        Label(builder, "ErrorTitle", kiMain.ErrorObj, 40, 200, 560, 60, "剧本无法读取", 40, TextAlign.MiddleCenter);
        kiMain.ErrorText = Label(builder, "ErrorText", kiMain.ErrorObj, 40, 300, 560, 500, string.Empty, 26);
        var back = Skin(Button(builder, "ErrorBackBTN", kiMain.ErrorObj, 170, 880, 300, 90, new Color(0.3f, 0.1f, 0.12f), "返回标题", Key.Enter), Art.WideButton);
        back.Clicked += () => kiMain.Runtime.Scenes.LoadScene(SceneNames.KiTitle);
    }
}
