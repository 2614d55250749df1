using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>
/// F1's list of the keys and gamepad buttons the game answers to. It is a modal dialog over the
/// screen: nothing behind it takes input while it shows, and its 关闭, F1, Esc, the gamepad's B
/// or a click anywhere closes it, as its last line says.
/// </summary>
public static class KeyHelp
{
    private const float _rowHeight = 42;

    private static readonly (string Keys, string Does)[] _rows =
    [
        ("方向键 / 十字键", "在按钮间移动；房间里行走"),
        ("Tab / 手柄 RB", "移到下一个按钮"),
        ("按住 Ctrl / Tab", "故事中快进"),
        ("Q", "自动播放"),
        ("H / 右键", "隐藏界面"),
        ("Page Up / 滚轮", "记录；回退后向下滚动则前进"),
        ("Enter / 空格 / A", "按下按钮；下一句"),
        ("单击画面任意处", "故事中下一句"),
        ("Esc / B", "关闭最上层；否则打开菜单"),
        ("手柄 Start", "故事中打开菜单"),
        ("1 / 2 / 3", "选择答案"),
        ("A / D", "在房间里行走"),
        ("E / 上", "调查"),
        ("Backspace", "回退一句；离开物品画面"),
        ("S / F5 / F9", "存档画面 / 快存 / 快读"),
        ("I / M", "物品 / 静音"),
        ("F1", "按键说明"),
        ("F11 / Alt+Enter", "全屏或窗口"),
        ("F12", "截图"),
    ];

    public static void Build(SceneBuilder builder)
    {
        var canvas = ModalOverlay.Build(builder, "KeyHelp", LayoutParts.Night with { A = 0.7f });
        var close = Pad(ModalOverlay.Backdrop(builder, "KeyHelpClose", canvas, Key.F1, Key.Escape), GamepadButton.B);
        close.Clicked += () => canvas.SetActive(false);

        var panel = ModalOverlay.Panel(builder, "KeyHelp", canvas, 30, 60, 580, 1040);
        Label(builder, "KeyHelpHeading", panel, 0, 30, 580, 60, "按键说明", 36, TextAlign.MiddleCenter);
        for (var i = 0; i < _rows.Length; i++)
        {
            var top = 100 + (i * _rowHeight);
            Label(builder, $"KeyHelpKeys{i + 1}", panel, 30, top, 210, _rowHeight, _rows[i].Keys, 24, TextAlign.MiddleLeft).Color = LayoutParts.Lamp;
            Label(builder, $"KeyHelpDoes{i + 1}", panel, 240, top, 320, _rowHeight, _rows[i].Does, 24, TextAlign.MiddleLeft);
        }

        var bottom = 100 + (_rows.Length * _rowHeight);
        Label(builder, "KeyHelpHowToClose", panel, 0, bottom + 10, 580, 40, "点「关闭」或按 F1、Esc 关闭本页", 24, TextAlign.MiddleCenter).Color = LayoutParts.Lamp;
        var closeButton = Skin(Button(builder, "KeyHelpCloseBTN", panel, 190, bottom + 60, 200, 64, LayoutParts.Night, "关闭"), Art.BarButton);
        closeButton.Clicked += () => canvas.SetActive(false);
        Opener(builder, canvas);
    }

    // F1 opens it from anywhere on the screen; once it shows, its own F1 closes it.
    private static void Opener(SceneBuilder builder, GameObject canvas)
    {
        var open = builder.Create("KeyHelpOpen");
        open.AddComponent(new Button()).Clicked += () => canvas.SetActive(true);
        open.AddComponent(new KeyBinding { Keys = [Key.F1] });
    }
}
