using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Story;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>
/// The save screen as a modal panel: the mode buttons and 关闭 (Esc) at the top, the quick save
/// and the twelve slots in two columns below, a line for what happened at the bottom, and the
/// question before a save is overwritten over it all.
/// </summary>
public static class SaveScreenLayout
{
    private const float _slotWidth = 275;
    private const float _slotHeight = 124;

    public static SaveScreen Build(SceneBuilder builder)
    {
        var canvas = ModalOverlay.Build(builder, "Saves", LayoutParts.Night with { A = 0.75f });
        var panel = ModalOverlay.Panel(builder, "SavesBox", canvas, 10, 16, 620, 1104);
        var screen = builder.Create("SaveScreen").AddComponent(new SaveScreen { Panel = canvas });
        screen.Heading = Label(builder, "SavesHeading", panel, 30, 26, 200, 56, "读取进度", 30, TextAlign.MiddleLeft);
        screen.SaveTab = Bar(builder, panel, "SavesSaveTab", 220, "保存");
        screen.SaveTab.Clicked += screen.ShowSaving;
        screen.LoadTab = Bar(builder, panel, "SavesLoadTab", 340, "读取");
        screen.LoadTab.Clicked += screen.ShowLoading;
        Pad(Bar(builder, panel, "SavesClose", 460, "关闭", Key.Escape), GamepadButton.B).Clicked += screen.Close;
        screen.Slots = [.. Enumerable.Range(0, SaveStore.SlotCount + 1).Select(slot => Slot(builder, panel, screen, slot))];
        screen.Note = Label(builder, "SavesNote", panel, 30, 1040, 560, 44, string.Empty, 20, TextAlign.MiddleCenter);
        screen.Note.Color = LayoutParts.Lamp;
        Question(builder, screen);
        return screen;
    }

    private static Button Bar(SceneBuilder builder, GameObject panel, string name, float x, string caption, params Key[] keys) =>
        Skin(Button(builder, name, panel, x, 26, 110, 56, LayoutParts.Dusk, caption, keys), Art.BarButton);

    // The quick save first, then slots 1 to 12, in reading order.
    private static SaveSlotView Slot(SceneBuilder builder, GameObject panel, SaveScreen screen, int slot)
    {
        var x = 30 + (slot % 2 * (_slotWidth + 10));
        var y = 100 + (slot / 2 * (_slotHeight + 10));
        var button = Skin(Button(builder, $"SaveSlot{slot:00}", panel, x, y, _slotWidth, _slotHeight, LayoutParts.Dusk, string.Empty), Art.ChoiceButton);
        button.Clicked += () => screen.Press(slot);
        var picture = Box(builder, $"SaveSlot{slot:00}Picture", button.GameObject, 6, 3, 66, 118).AddComponent(new RawImage { RaycastTarget = false });
        var heading = Label(builder, $"SaveSlot{slot:00}Heading", button.GameObject, 80, 4, 190, 46, string.Empty, 17, TextAlign.UpperLeft);
        heading.Color = LayoutParts.Lamp;
        var caption = Label(builder, $"SaveSlot{slot:00}Caption", button.GameObject, 80, 52, 188, 68, string.Empty, 18, TextAlign.UpperLeft, new WrappedText());
        return new SaveSlotView { Button = button, Picture = picture, Heading = heading, Caption = caption };
    }

    // A dialog of its own over the slots: until it is answered nothing behind it takes a press.
    private static void Question(SceneBuilder builder, SaveScreen screen)
    {
        var dialog = ModalOverlay.Build(builder, "SaveConfirm", LayoutParts.Night with { A = 0.5f });
        var box = ModalOverlay.Panel(builder, "SaveConfirmBox", dialog, 60, 440, 520, 260);
        screen.Confirm = dialog;
        screen.ConfirmText = Label(builder, "SaveConfirmText", box, 20, 30, 480, 100, string.Empty, 28, TextAlign.MiddleCenter);
        LayoutParts.Button(builder, "SaveConfirmYes", box, new RectangleBox(40, 160, 200, 72), "覆盖", screen.ConfirmOverwrite);
        var no = LayoutParts.Button(builder, "SaveConfirmNo", box, new RectangleBox(280, 160, 200, 72), "取消", screen.CancelOverwrite);
        no.GameObject.AddComponent(new KeyBinding { Keys = [Key.Escape], GamepadButtons = [GamepadButton.B] });
    }
}
