using Engine.Rendering;
using Game.Scenes;
using Game.Story;

namespace ArtDraw;

internal static class Program
{
    private static readonly Dictionary<string, RoomLook> _looks = new(StringComparer.Ordinal)
    {
        [RoomNames.Koya] = RoomLook.Shed,
        [RoomNames.Garden] = RoomLook.Garden,
    };

    private static string _assets = string.Empty;

    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: ArtDraw <assets folder>");
            return 2;
        }

        _assets = args[0];
        Rooms();
        Write(Art.WalkerIdle, Walker.Idle());
        for (var frame = 0; frame < Art.WalkFrames; frame++)
        {
            Write(Art.WalkFrame(frame), Walker.Walk(frame));
        }

        Screens();
        Buttons();
        return 0;
    }

    private static void Rooms()
    {
        foreach (var (background, objects) in RoomObjects.ByBackground)
        {
            var name = Stage.Rooms[background];
            Write(Art.Room(name), RoomPainter.Paint(name, RoomExtents.For(background), objects, _looks.GetValueOrDefault(background, RoomLook.House)));
        }

        Write(Art.Room(Stage.Rooms[RoomNames.Kotei]), Backdrops.SchoolYard(RoomExtents.Backdrop));
        Write(Art.Room(Stage.Rooms[RoomNames.Closet]), Backdrops.Closet(RoomExtents.Backdrop));
    }

    private static void Screens()
    {
        Write(Art.BottomBox, Interface.TextBox(600, 270, 0.9));
        Write(Art.CentreBox, Interface.TextBox(560, 560, 0.82));
        Write(Art.DiaryPage, Interface.DiaryPage(520, 640));
        Write(Art.Plate, Interface.Plate(220, 54));
        Write(Art.NextMark, Interface.NextMark());
        Write(Art.Vignette, Interface.Vignette());
        Write(Art.ItemScreen, Interface.ScreenBackdrop("items", drawer: true));
        Write(Art.SettingScreen, Interface.ScreenBackdrop("settings", drawer: false));
        Write(Art.TitleEmpty, TitleArt.Picture(withHer: false));
        Write(Art.TitleWithHer, TitleArt.Picture(withHer: true));
        Write(Art.HubBackdrop, HubArt.Backdrop());
        Write(Art.HubPanel, HubArt.Panel());
        for (var slot = 1; slot <= 10; slot++)
        {
            Write(Art.Cover(slot), HubArt.Cover(slot));
        }
    }

    private static void Buttons()
    {
        (ButtonArt Art, Action<Svg, ButtonState>? Icon)[] buttons =
        [
            (Art.BarButton, null), (Art.ChoiceButton, null), (Art.WideButton, null), (Art.ItemSlot, null),
            (Art.LeftArrow, Interface.LeftArrow), (Art.RightArrow, Interface.RightArrow),
            (Art.Examine, Interface.Lantern), (Art.PageOn, Interface.Down),
        ];
        foreach (var (button, icon) in buttons)
        {
            Write(button.Normal, Interface.Button(button.Width, button.Height, ButtonState.Normal, icon));
            Write(button.Pressed, Interface.Button(button.Width, button.Height, ButtonState.Pressed, icon));
            Write(button.Disabled, Interface.Button(button.Width, button.Height, ButtonState.Disabled, icon));
        }
    }

    private static void Write(Sprite sprite, string svg)
    {
        var file = Path.Combine(_assets, sprite.AssetPath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
    }
}
