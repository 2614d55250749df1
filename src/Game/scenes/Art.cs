using Engine.Rendering;
using Game.Story;

namespace Game.Scenes;

/// <summary>
/// Where every drawn picture the layouts use lies in the packaged assets, and the size it is
/// drawn at (world units for rooms and figures, canvas pixels for the interface).
/// </summary>
public static class Art
{
    public const int WalkFrames = 8;

    /// <summary>The walk cycle's frames per second at full walking speed, so a stride covers the ground it crosses.</summary>
    public const float WalkFramesPerSecond = 7f;

    /// <summary>The design size of the looks laid over a plain button, stretched to each button's face.</summary>
    public const float PlainLookWidth = 200;

    public const float PlainLookHeight = 64;

    /// <summary>Her portrait's design height, and the line from which her bust sinks into the night: the layout rests that part on the bottom box.</summary>
    public const float FaceHeight = 600;

    public const float FaceSinksFrom = 500;

    /// <summary>Her fifteen portrait expressions, by the name the story shows.</summary>
    public static readonly IReadOnlyList<string> Faces =
        ["Syobon", "Zitome", "Nikkori", "Niramu", "Bikkuri", "Punpun", "Tere1", "Tere2", "Kanasimi", "Kyoki", "Siroime", "Metsuburi", "Magao", "Egao", "Egao2"];

    /// <summary>The game's icon on the desktops; the release packages rasterise it at the sizes each system asks for.</summary>
    public static readonly Sprite AppIcon = new("art/icon/qingdeng.svg");

    public static readonly Sprite WalkerIdle = new("art/walker/Mataro_idle.svg");

    /// <summary>Her standing on the story's stage, 160 × 320, her feet on the walker's line.</summary>
    public static readonly Sprite Kiriha = new("art/characters/Kiriha.svg");

    /// <summary>雪丸 standing on the story's stage under her open umbrella, 240 × 360, her feet on the walker's line.</summary>
    public static readonly Sprite Yukimaru = new("art/characters/Yukimaru.svg");

    /// <summary>雪丸 let out of the little room, the blanket round her, 160 × 320 as 桐羽's figure.</summary>
    public static readonly Sprite YukimaruBlanket = new("art/characters/YukimaruBlanket.svg");

    public static readonly Sprite BottomBox = new("art/ui/textbox_bottom.svg");

    /// <summary>The bottom box over a full-screen picture: a soft band behind the text, 600 × 270.</summary>
    public static readonly Sprite CaptionBand = new("art/ui/caption_band.svg");
    public static readonly Sprite CentreBox = new("art/ui/textbox_centre.svg");

    /// <summary>The centred text box at the height of its one to eleven lines of the interface font at 30, 44 apart, 30 inside its top edge.</summary>
    public static readonly FittedBox CentreBoxes = new("art/ui/textbox_centre", 560, 1, 11, 64, 44);

    /// <summary>A page of her diary with the rules for three to fourteen of her lines, 40 apart (StoryTextBoxes.Diary).</summary>
    public static readonly FittedBox DiaryPages = new("art/ui/diary_page", 520, 3, 14, 80, 40);
    public static readonly Sprite Plate = new("art/ui/plate.svg");
    public static readonly Sprite NextMark = new("art/ui/next.svg");
    public static readonly Sprite Vignette = new("art/ui/vignette.svg");

    /// <summary>The dimming of the backdrop behind her portrait, 640 × 760 from 100 px below the screen's top.</summary>
    public static readonly Sprite PortraitShade = new("art/ui/portrait_shade.svg");
    public static readonly Sprite FloorMark = new("art/ui/floor_mark.svg");
    public static readonly Sprite ItemScreen = new("art/ui/item_screen.svg");
    public static readonly Sprite SettingScreen = new("art/ui/setting_screen.svg");
    public static readonly Sprite LevelTrack = new("art/ui/level_track.svg");
    public static readonly Sprite LevelFill = new("art/ui/level_fill.svg");
    public static readonly Sprite SwitchOn = new("art/ui/switch_on.svg");
    public static readonly Sprite SwitchOff = new("art/ui/switch_off.svg");

    public static readonly Sprite TitleEmpty = new("art/title/house.svg");
    public static readonly Sprite TitleWithHer = new("art/title/house_kiriha.svg");

    public static readonly Sprite HubBackdrop = new("art/hub/backdrop.svg");
    public static readonly Sprite HubPanel = new("art/hub/panel.svg");

    public static readonly ButtonArt BarButton = new("bar", 130, 64);
    public static readonly ButtonArt ChoiceButton = new("choice", 480, 100);
    public static readonly ButtonArt WideButton = new("wide", 400, 80);
    public static readonly ButtonArt LeftArrow = new("left", 120, 110);
    public static readonly ButtonArt RightArrow = new("right", 120, 110);
    public static readonly ButtonArt Examine = new("examine", 260, 110);
    public static readonly ButtonArt PageOn = new("page", 140, 70);
    public static readonly ButtonArt ItemSlot = new("slot", 180, 96);

    /// <summary>Over a plain dialog button the pointer rests on.</summary>
    public static readonly Sprite PlainHovered = new("art/ui/plain_hover.svg");

    /// <summary>Over a plain dialog button while it is held down.</summary>
    public static readonly Sprite PlainPressed = new("art/ui/plain_pressed.svg");

    public static Sprite Room(string name) => new($"art/rooms/{name}.svg");

    /// <summary>A thing the night changes in a room, drawn over its object (see <see cref="RoomLayers"/>).</summary>
    public static Sprite Layer(RoomLayer layer) => new($"art/layers/{Game.Story.Stage.Rooms[layer.Room]}{layer.Name}.svg");

    /// <summary>A backdrop of a place no room shows, drawn to fill the story's view, 640 × 1136.</summary>
    public static Sprite Backdrop(string name) => new($"art/backdrops/{name}.svg");

    /// <summary>A full-screen picture of the story (an event, an ending or a disclaimer card), 640 × 1136.</summary>
    public static Sprite Picture(string name) => new($"art/pictures/{name}.svg");

    /// <summary>One of her drawings in the diary, 520 × 360, shown above the diary page.</summary>
    public static Sprite Diary(string name) => new($"art/diary/{name}.svg");

    public static Sprite WalkFrame(int frame) => new($"art/walker/Mataro_walk{frame}.svg");

    /// <summary>Her portrait in one of her fifteen expressions, 400 × 600; every face is the same head.</summary>
    public static Sprite Face(string expression) => new($"art/kyara/{expression}.svg");

    /// <summary>Item <paramref name="number"/>'s icon on the item screen, 96 × 96, drawn over its slot.</summary>
    public static Sprite ItemIcon(int number) => new($"art/items/Item{number:00}.svg");

    /// <summary>The torch's light on the shed's wall once he has switched it on, 100 × 100.</summary>
    public static readonly Sprite TorchLight = new("art/items/TorchLight.svg");

    public static Sprite Cover(int slot) => new($"art/hub/cover{slot:00}.svg");
}
