/*
 * Pairs each game asset with freshly painted SVG text, making one list that covers rooms, figures,
 * faces, story pictures and the interface. Draw owns the list and passes its local Add to Rooms,
 * Screens and Buttons as a callback, so these append to the same list in the order they are
 * called. The painting itself is done by other classes; here it is only decided which painter
 * serves which asset, and with what size or state. Nothing is kept between calls except the fixed
 * table of room looks.
 */
using Engine.Rendering;
using Game.Scenes;
using Game.Story;

namespace ArtDraw;

/// <summary>Every picture the tool draws, by the asset it becomes.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Keyed by the background's own name, not by the name Stage.Rooms gives for it. Keys match
    /// exactly, case included.
    /// </summary>
    private static readonly Dictionary<string, RoomLook> _looks = new(StringComparer.Ordinal)
    {
        [RoomNames.Koya] = RoomLook.Shed,
        [RoomNames.Garden] = RoomLook.Garden,
    };

    /// <summary>
    /// A background missing from the table is painted as a house without any error, so a new room
    /// of another kind needs its entry above.
    /// </summary>
    public static RoomLook LookOf(string background) => _looks.GetValueOrDefault(background, RoomLook.House);

    /// <summary>Each picture's asset and its SVG text, drawn anew.</summary>
    public static List<(Sprite Sprite, string Svg)> Draw()
    {
        var pictures = new List<(Sprite, string)>();
        // Appends without looking for duplicates: a sprite added twice appears twice in the list.
        void Add(Sprite sprite, string svg) => pictures.Add((sprite, svg));
        Rooms(Add);
        Add(Art.WalkerIdle, Walker.Idle());
        Add(Art.Kiriha, KirihaStanding.Draw());
        Add(Art.Yukimaru, YukimaruStanding.Draw());
        Add(Art.YukimaruBlanket, YukimaruStanding.InBlanket());
        // Frames count from 0 to WalkFrames - 1, unlike the item icons below, which count from 1.
        for (var frame = 0; frame < Art.WalkFrames; frame++)
        {
            Add(Art.WalkFrame(frame), Walker.Walk(frame));
        }

        foreach (var (name, expression) in Portrait.Expressions)
        {
            Add(Art.Face(name), Portrait.Draw(expression));
        }

        Screens(Add);
        Buttons(Add);
        foreach (var (name, draw) in StoryPictures.All)
        {
            Add(Art.Picture(name), draw());
        }

        // One zero-based index picks both the asset's name and the drawing, so the two must follow
        // the same order.
        for (var page = 0; page < DiaryDrawings.All.Count; page++)
        {
            Add(Art.Diary(DiaryDrawings.All[page].Name), DiaryDrawings.Draw(page));
        }

        // Numbers start at 1 for asset and painter alike: three icons give 1, 2 and 3, hence the
        // <= against Count.
        for (var number = 1; number <= ItemIcons.All.Count; number++)
        {
            Add(Art.ItemIcon(number), ItemIcons.Draw(number));
        }

        Add(Art.TorchLight, TorchLight.Draw());
        Add(Art.AppIcon, AppIcon.Draw());

        return pictures;
    }

    private static void Rooms(Action<Sprite, string> write)
    {
        foreach (var (background, objects) in RoomObjects.ByBackground)
        {
            // The name found here goes to the asset and the painter, while the background itself
            // still selects the extents and the look.
            var name = Stage.Rooms[background];
            write(Art.Room(name), RoomPainter.Paint(name, RoomExtents.For(background), objects, LookOf(background)));
        }

        // These two rooms have painters of their own and take the fixed backdrop size instead of
        // extents looked up per background.
        write(Art.Room(Stage.Rooms[RoomNames.Kotei]), Backdrops.SchoolYard(RoomExtents.Backdrop));
        write(Art.Room(Stage.Rooms[RoomNames.Closet]), Backdrops.Closet(RoomExtents.Backdrop));
        foreach (var layer in RoomLayers.All)
        {
            write(Art.Layer(layer), LayerPainter.Paint(layer));
        }

        // Written with its namespace because plain Backdrops, as used above, is the class that
        // paints the school yard and the closet.
        foreach (var backdrop in Game.Story.Backdrops.OwnPictures)
        {
            // A backdrop without a painter stops the whole run here, so Draw returns no list at
            // all rather than one with a gap.
            var draw = OwnBackdrops.ByName.GetValueOrDefault(backdrop.Name) ?? throw new InvalidOperationException($"The backdrop {backdrop.Name} has no painter: add one to {nameof(OwnBackdrops)}.");
            write(Art.Backdrop(backdrop.Name), draw());
        }
    }

    private static void Screens(Action<Sprite, string> write)
    {
        write(Art.BottomBox, Interface.TextBox(600, 270, 0.9));
        write(Art.CaptionBand, Interface.CaptionBand(600, 270));
        write(Art.CentreBox, Interface.TextBox(560, 560, 0.82));
        // One box for each line count, all of the same width. The height comes from the same Art
        // member that supplies the picture, so a change there reaches the drawing too.
        foreach (var lines in Art.CentreBoxes.LineCounts)
        {
            write(Art.CentreBoxes.Picture(lines), Interface.TextBox(Art.CentreBoxes.Width, Art.CentreBoxes.Height(lines), 0.82));
        }

        foreach (var lines in Art.DiaryPages.LineCounts)
        {
            write(Art.DiaryPages.Picture(lines), Interface.DiaryPage(Art.DiaryPages.Width, Art.DiaryPages.Height(lines)));
        }
        write(Art.Plate, Interface.Plate(220, 54));
        write(Art.NextMark, Interface.NextMark());
        write(Art.Vignette, Interface.Vignette());
        write(Art.PortraitShade, Interface.PortraitShade(640, 760));
        write(Art.FloorMark, Interface.FloorMark());
        write(Art.ItemScreen, Interface.ScreenBackdrop("items", drawer: true));
        write(Art.SettingScreen, Interface.ScreenBackdrop("settings", drawer: false));
        write(Art.LevelTrack, SettingArt.LevelTrack(200, 14));
        write(Art.LevelFill, SettingArt.LevelFill(200, 14));
        write(Art.SwitchOn, SettingArt.SwitchLamp(lit: true));
        write(Art.SwitchOff, SettingArt.SwitchLamp(lit: false));
        write(Art.TitleEmpty, TitleArt.Picture(withHer: false));
        write(Art.TitleWithHer, TitleArt.Picture(withHer: true));
        write(Art.HubBackdrop, HubArt.Backdrop());
        write(Art.HubPanel, HubArt.Panel());
        for (var slot = 1; slot <= 10; slot++)
        {
            write(Art.Cover(slot), HubArt.Cover(slot));
        }
    }

    /// <summary>
    /// Draws eight buttons in five states each, 40 pictures, then two plain looks. A null icon
    /// stands for a button with no icon drawer.
    /// </summary>
    private static void Buttons(Action<Sprite, string> write)
    {
        (ButtonArt Art, Action<Svg, ButtonState>? Icon)[] buttons =
        [
            (Art.BarButton, null), (Art.ChoiceButton, null), (Art.WideButton, null), (Art.ItemSlot, null),
            (Art.LeftArrow, Interface.LeftArrow), (Art.RightArrow, Interface.RightArrow),
            (Art.Examine, Interface.Lantern), (Art.PageOn, Interface.Down),
        ];
        foreach (var (button, icon) in buttons)
        {
            // The states are written out one by one, so a new ButtonState value gets no picture
            // until a line is added here. All five share the button's own width, height and icon.
            write(button.Normal, Interface.Button(button.Width, button.Height, ButtonState.Normal, icon));
            write(button.Hovered, Interface.Button(button.Width, button.Height, ButtonState.Hovered, icon));
            write(button.Focused, Interface.Button(button.Width, button.Height, ButtonState.Focused, icon));
            write(button.Pressed, Interface.Button(button.Width, button.Height, ButtonState.Pressed, icon));
            write(button.Disabled, Interface.Button(button.Width, button.Height, ButtonState.Disabled, icon));
        }

        // Only these two states have a plain picture; normal, focused and disabled get none here.
        write(Art.PlainHovered, Interface.PlainLook(Art.PlainLookWidth, Art.PlainLookHeight, ButtonState.Hovered));
        write(Art.PlainPressed, Interface.PlainLook(Art.PlainLookWidth, Art.PlainLookHeight, ButtonState.Pressed));
    }
}
