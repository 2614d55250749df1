/*
 * Builds the item screen from code: a grid of slot buttons, a description box and a return button,
 * with KiBTN's methods handling the presses. The Item component receives the slots, their labels
 * and the texts as they are made, and joins the scene once these fields are filled. Slots are
 * numbered from 1 in object names and icons but from 0 in the arrays.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Story;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>The item screen: seventeen slots in a grid, each its icon over its name and hidden until its find, the description below, and the way back.</summary>
public static class ItemLayout
{
    /// <summary>What the screen says before the diary hunt has found anything.</summary>
    public const string NothingFoundLine = "还什么都没有找到。";

    private const int _columns = 3;
    private static readonly Color _slotFill = new(0.16f, 0.18f, 0.26f, 0.95f);

    public static void Build(SceneBuilder builder)
    {
        var kiBtn = builder.Create("KiBTN").AddComponent(new KiBTN());
        var canvas = Canvas(builder, "Canvas", 0);
        Drawn(builder, "Background", canvas, 0, 0, Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight, Art.ItemScreen);
        var item = new Item { ItemObj = new GameObject[17], Texts = new Text[17] };
        item.PagesText = Label(builder, "PagesText", canvas, 30, 64, 580, 48, string.Empty, 28, TextAlign.MiddleCenter);
        item.PagesText.Color = LayoutParts.Lamp;
        // Position decides which slot calls which method: slot n takes entry n - 1, so a changed
        // order would make a slot select another item.
        Action[] select =
        [
            kiBtn.Item01, kiBtn.Item02, kiBtn.Item03, kiBtn.Item04, kiBtn.Item05, kiBtn.Item06, kiBtn.Item07, kiBtn.Item08, kiBtn.Item09,
            kiBtn.Item10, kiBtn.Item11, kiBtn.Item12, kiBtn.Item13, kiBtn.Item14, kiBtn.Item15, kiBtn.Item16, kiBtn.Item17,
        ];
        for (var n = 1; n <= 17; n++)
        {
            // Slots fill row by row. Slot 5 gives column 1, row 1, so it stands at (230, 230);
            // slot 17 falls in row 5 at y = 670 and ends at 766, above the description box at 800.
            var (column, row) = ((n - 1) % _columns, (n - 1) / _columns);
            var slot = Skin(Button(builder, $"ItemObj{n:00}", canvas, 30 + (column * 200), 120 + (row * 110), 180, 96, _slotFill, string.Empty), Art.ItemSlot);
            slot.Clicked += select[n - 1];
            slot.GameObject.SetActive(false);
            item.ItemObj[n - 1] = slot.GameObject;
            Drawn(builder, $"Icon{n:00}", slot.GameObject, 62, 2, 56, 56, Art.ItemIcon(n));
            item.Texts[n - 1] = Label(builder, $"Text{n:00}", slot.GameObject, 4, 56, 172, 26, string.Empty, 19, TextAlign.MiddleCenter);
        }

        // It lies across the grid's own area, so it suits only a screen with no slots showing.
        item.NothingFound = Label(builder, "NothingFound", canvas, 40, 400, 560, 60, NothingFoundLine, 28, TextAlign.MiddleCenter).GameObject;
        var description = Drawn(builder, "ItemTxtBox", canvas, 20, 800, 600, 220, Art.BottomBox);
        // A drawn box takes no presses of its own; this one is the tap that clears the selection.
        description.GetComponent<Image>()!.RaycastTarget = true;
        description.AddComponent(new Button { Focusable = false }).Clicked += kiBtn.Item00;
        item.ItemTxt = Label(builder, "ItemTxt", description, 20, 20, 560, 180, string.Empty, 26);
        Skin(Button(builder, "KiKiMainBTN", canvas, 20, 1040, 200, 76, _slotFill, "返回", Key.Backspace), Art.WideButton).Clicked += kiBtn.KiKiMain;
        // Esc gets the same action as the 返回 button, so both ways out behave alike.
        ClosedByEscape(builder.Create("Item"), kiBtn.KiKiMain).AddComponent(item);
        KeyboardControls(builder);
    }
}
