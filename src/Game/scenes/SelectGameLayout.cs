/*
 * Builds the hub scene in which the player pages through ten stories. Build creates the Select and
 * BTN components on one object, then makes a lead picture, a music object and a panel per slot,
 * all inactive, and Assign hands them to Select. The buttons call BTN's methods directly, so BTN
 * must exist before any panel or link is built. Slots count from 1 while the arrays count from 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Framework.Startup;
using Game.Frontend;
using Game.Languages;
using static Game.Scenes.LayoutParts;

namespace Game.Scenes;

/// <summary>The select hub: ten story slots, each with its character, music and panel, and the link buttons.</summary>
public static class SelectGameLayout
{
    /// <summary>
    /// Panels run from 720 to 940 in design pixels, which leaves 40 above the link bar at 980.
    /// </summary>
    private const float _top = 720;

    public static void Build(SceneBuilder scene)
    {
        LumoraRecLayout.AddTo(scene);
        Camera(scene);
        Picture(scene, "Backdrop", null, new Vector2(12, 12), Art.HubBackdrop, order: -10);
        var select = scene.Create("Select").AddComponent<Select>();
        var btn = select.GameObject.AddComponent<BTN>();

        var kyara = scene.Create("Kyara");
        var canvas = Canvas(scene);
        Label(scene, "Heading", canvas, new RectangleBox(0, 40, 640, 60), "夜灯 · 故事集", 40);

        var leads = new GameObject[Select.SlotCount];
        var music = new GameObject[Select.SlotCount];
        var panels = new GameObject[Select.SlotCount];
        // The slot count has to stay at ten: Panel's handler array has ten entries and Assign
        // reads indexes 0 to 9. Slot 1 takes title 0 and the track slot01.
        for (var slot = 1; slot <= Select.SlotCount; slot++)
        {
            var title = CollectionTitles.All[slot - 1];
            leads[slot - 1] = Picture(scene, $"Lead{slot:00}", kyara, new Vector2(3.2f, 4.6f), Art.Cover(slot), active: false);
            leads[slot - 1].Transform.LocalPosition = new Vector3(0, 1.4f, 0);
            music[slot - 1] = Music(scene, $"sound/select/slot{slot:00}.qoa", active: false);
            panels[slot - 1] = Panel(scene, canvas, btn, slot, title);
        }

        Links(scene, canvas, btn);
        Button(scene, "Menu", canvas, new RectangleBox(520, 40, 100, 60), "设置", btn.Menu);
        LayoutKit.KeyboardControls(scene, btn.Menu);
        // Created after the panels and links so that it lies over them on the canvas.
        select.Fade1 = FadeCover<Fade>(scene, "Fade1", canvas, 1f);
        select.Kyara = kyara;
        Assign(select, leads, music, panels);
    }

    private static GameObject Panel(SceneBuilder scene, GameObject canvas, BTN btn, int slot, string title)
    {
        var panel = Drawn(scene, $"Select{slot:00}", canvas, new RectangleBox(40, _top, 560, 220), Art.HubPanel, active: false);
        var heading = Label(scene, "Title", panel, new RectangleBox(0, 10, 560, 60), string.Empty, 34);
        // The label is created empty because this callback supplies its text; slot 3 reads "3 /
        // 10" and then the title.
        ShownText.On(heading).Show(t => $"{slot} / {Select.SlotCount}  {t.Screen(title)}");

        // On the paper strip at the foot of the cover above the panel, in ink.
        Label(scene, "CoverTitle", panel, new RectangleBox(130, -136, 300, 56), title, 30).Color = Night;
        Action[] games = [btn.Game01, btn.Game02, btn.Game03, btn.Game04, btn.Game05, btn.Game06, btn.Game07, btn.Game08, btn.Game09, btn.Game10];
        // Paging wraps at both ends. On slot 1, (1 + 10 - 2) % 10 is 9, so Previous calls Game10;
        // on slot 10, Next takes 10 % 10 = 0 and calls Game01.
        Button(scene, "Previous", panel, new RectangleBox(10, 90, 110, 80), "〈", games[(slot + Select.SlotCount - 2) % Select.SlotCount]);
        Button(scene, "Next", panel, new RectangleBox(440, 90, 110, 80), "〉", games[slot % Select.SlotCount]);
        // Slot 1 starts its story instead of opening a store page, and must return here: it has no
        // sibling entry, and slot - 2 would be -1.
        if (slot == 1)
        {
            Button(scene, "Start", panel, new RectangleBox(150, 90, 260, 80), "开始", btn.TitleBack);
            return panel;
        }

        Action[] siblings = [btn.SiblingURL01, btn.SiblingURL02, btn.SiblingURL03, btn.SiblingURL04, btn.SiblingURL05, btn.SiblingURL06, btn.SiblingURL07, btn.SiblingURL08, btn.SiblingURL09];
        // Nine siblings serve slots 2 to 10, so slot 2 uses index 0 and slot 10 index 8.
        Button(scene, "Store", panel, new RectangleBox(150, 90, 260, 80), "商店页面", siblings[slot - 2]);
        return panel;
    }

    private static void Links(SceneBuilder scene, GameObject canvas, BTN btn)
    {
        // Centred on the screen, each button wide enough for a four-letter caption with room to spare.
        var bar = Box(scene, "Links", canvas, new RectangleBox(18, 980, 604, 130), LayoutParts.Night with { A = 0 });
        (string Name, string Caption, Action Click)[] links =
        [
            ("Privacy", "隐私政策", btn.PraivasyURL),
            ("Author", "作者", btn.WRENFIELDURL),
            ("Review", "评价", btn.ReviewURL),
            ("Feedback", "反馈", btn.MyTwitterURL),
            ("Music", "音乐", btn.BGMURL),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            // Positions are relative to the bar. A step of 122 leaves a gap of 6, and the fifth
            // button ends at 4 * 122 + 116 = 604, exactly the bar's width; a sixth would overrun
            // it.
            Button(scene, links[i].Name, bar, new RectangleBox(i * 122, 25, 116, 80), links[i].Caption, links[i].Click);
        }
    }

    /// <summary>
    /// Copies the arrays into Select's numbered members, index 0 to number 01. An array shorter
    /// than ten would throw here.
    /// </summary>
    private static void Assign(Select select, GameObject[] leads, GameObject[] music, GameObject[] panels)
    {
        (select.Lead01, select.Lead02, select.Lead03, select.Lead04, select.Lead05, select.Lead06, select.Lead07, select.Lead08, select.Lead09, select.Lead10) =
            (leads[0], leads[1], leads[2], leads[3], leads[4], leads[5], leads[6], leads[7], leads[8], leads[9]);
        (select.BGM01, select.BGM02, select.BGM03, select.BGM04, select.BGM05, select.BGM06, select.BGM07, select.BGM08, select.BGM09, select.BGM10) =
            (music[0], music[1], music[2], music[3], music[4], music[5], music[6], music[7], music[8], music[9]);
        (select.Select01, select.Select02, select.Select03, select.Select04, select.Select05, select.Select06, select.Select07, select.Select08, select.Select09, select.Select10) =
            (panels[0], panels[1], panels[2], panels[3], panels[4], panels[5], panels[6], panels[7], panels[8], panels[9]);
    }
}
