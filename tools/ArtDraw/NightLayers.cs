using static ArtDraw.Palette;
using static ArtDraw.RoomCanvas;

namespace ArtDraw;

/// <summary>
/// What the night changes in the rooms, each drawn as its object's drawing is, at x = 0 before the
/// object is fitted to its table extent, so that it lies exactly on the room's picture.
/// </summary>
internal static class NightLayers
{
    /// <summary>Each layer's painter, by room picture and layer name.</summary>
    public static readonly IReadOnlyDictionary<(string Room, string Layer), Action<RoomCanvas>> ByName = new Dictionary<(string, string), Action<RoomCanvas>>
    {
        [("Living", "Steam")] = Steam,
        [("Living", "Dawn")] = Dawn,
        [("Roka1", "YellowUmbrella")] = YellowUmbrella,
        [("Roka1", "YellowShape")] = YellowShape,
        [("Roka1", "Chain")] = Chain,
        [("KirihaRoom", "Note")] = ClosetNote,
        [("KirihaRoom", "Ajar")] = ClosetAjar,
        [("KirihaRoom", "Open")] = MusicBoxOpen,
        [("Koya", "Torch")] = Torch,
        [("Koya", "Open")] = SuitcaseOpen,
        [("Garden", "Dug")] = Dug,
    };

    // The tea still hot: a thread of steam over each cup.
    private static void Steam(RoomCanvas c)
    {
        foreach (var x in HouseProps.TeaCups(0))
        {
            c.Svg.Stroke($"M{x} {Stand - 90} q-8 -14 0 -26 q8 -12 0 -26", Paper, 2, 0.28);
        }
    }

    // The window of the living room in the morning: the rain stopped, the sky pale and warm low down.
    private static void Dawn(RoomCanvas c)
    {
        var s = c.Svg;
        const double top = 300, w = 150, h = 230;
        s.Rect(-w / 2, top, w, h, s.Linear(false, (0, Dusk, 1), (0.6, Paper, 0.8), (1, Lamp, 0.85)));
        s.Rect(-3, top, 6, h, Night);
        s.Rect(-w / 2, top + (h / 2) - 3, w, 6, Night);
        s.Glow(0, top + h, 200, 120, Lamp, 0.35);
    }

    // 雪丸's yellow umbrella beside the black one, its charm hanging from the handle.
    private static void YellowUmbrella(RoomCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 1, (2, Stand - 60), (14, Stand - 226), (30, Stand - 222), (16, Stand - 60)), Umbrella);
        s.Stroke($"M22 {Stand - 226} q2 -22 -12 -24", Umbrella, 5);
        s.Stroke($"M11 {Stand - 248} v18", Paper, 1, 0.6);
        s.Circle(11, Stand - 226, 5, HydrangeaBlue);
    }

    // Behind the rain, over the almost-shape in the yard, a yellow umbrella.
    private static void YellowShape(RoomCanvas c)
    {
        var s = c.Svg;
        s.Glow(24, 430, 40, 30, Umbrella, 0.35);
        s.Path("M4 438 Q24 410 44 438 Q34 434 24 436 Q14 434 4 438 Z", Umbrella, 0.85);
        s.Stroke("M24 436 V470", Night, 1.5, 0.6);
        HouseProps.Rainy(c, -45, 400, 90, 80);
    }

    // The chain across the two halves of the door and its padlock.
    private static void Chain(RoomCanvas c)
    {
        var s = c.Svg;
        s.Stroke($"M-30 {Stand - 216} q30 26 60 0", Dusk, 6);
        s.Stroke($"M-30 {Stand - 216} q30 26 60 0", Paper, 1.5, 0.5);
        s.Stroke($"M-9 {Stand - 198} v-12 a9 9 0 0 1 18 0 v12", Dusk, 4);
        s.Path(Cut.Box(c.Rng, -15, Stand - 200, 30, 32, 0.8), Lamp, 0.9);
        s.Circle(0, Stand - 188, 4, Night);
        s.Rect(-1.5, Stand - 188, 3, 10, Night);
    }

    // Her note taped to the wardrobe's handle: look last.
    private static void ClosetNote(RoomCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, -8, Stand - 240, 30, 26, 0.8), Paper, 0.9);
        s.Stroke($"M-4 {Stand - 230} h22 M-4 {Stand - 223} h16", Shadow, 1.5);
    }

    // The wardrobe's door open a crack: the dark inside it like a well, the door's edge catching the lamp.
    private static void ClosetAjar(RoomCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 0.8, (22, Stand - 414), (36, Stand - 416), (36, Stand - 22), (22, Stand - 20)), "#000000");
        s.Path(Cut.Shape(c.Rng, 0.6, (36, Stand - 418), (45, Stand - 424), (45, Stand - 14), (36, Stand - 20)), Shadow);
        s.Rect(36, Stand - 418, 2, 398, Paper, 0.3);
        s.Rect(38, Stand - 250, 6, 44, Lamp, 0.8);
    }

    // The music box with its lid up, the bird on the lid's inside, its tune's glow.
    private static void MusicBoxOpen(RoomCanvas c)
    {
        var s = c.Svg;
        const double sill = 538;
        s.Path(Cut.Shape(c.Rng, 0.6, (-32, sill - 36), (-28, sill - 84), (28, sill - 84), (32, sill - 36)), s.Linear(false, (0, Shadow, 1), (1, Lamp, 0.7)));
        s.Path($"M-8 {sill - 62} q6 -8 14 -2 l6 -4 l-2 6 q-4 6 -18 0 Z", Night, 0.7);
        s.Rect(-30, sill - 40, 60, 6, Night, 0.8);
        s.Glow(0, sill - 44, 50, 24, Lamp, 0.45);
    }

    // The torch in the toolbox, its lid lifted: the lamp of it catching the light.
    private static void Torch(RoomCanvas c)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 0.8, (-60, Stand - 246), (60, Stand - 246), (56, Stand - 262), (-56, Stand - 262)), Dusk);
        s.Rect(-40, Stand - 240, 80, 14, Night, 0.8);
        s.Rect(-30, Stand - 238, 50, 10, Shadow);
        s.Rect(20, Stand - 240, 14, 14, Lamp, 0.8);
        s.Glow(27, Stand - 233, 26, 16, Lamp, 0.4);
    }

    // The smaller suitcase opened: its lid up against the wall, a track jacket folded inside, still wet.
    private static void SuitcaseOpen(RoomCanvas c)
    {
        var s = c.Svg;
        const double shelf = 560, x = 8, w = 78, h = 100;
        s.Path(Cut.Box(c.Rng, x, shelf - h - 84, w, 88, 1), s.Linear(false, (0, Shadow, 1), (1, Dusk, 1)));
        s.Rect(x + 6, shelf - h - 78, w - 12, 76, Night, 0.35);
        s.Path(Cut.Box(c.Rng, x, shelf - h, w, h, 1), s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        s.Path(Cut.Box(c.Rng, x + 6, shelf - h + 4, w - 12, 30, 1), Shadow);
        s.Stroke($"M{x + 12} {shelf - h + 12} h{w - 24} M{x + 12} {shelf - h + 22} h{w - 24}", Paper, 2.5, 0.8);
        s.Rect(x + (w / 2) - 4, shelf - h + 4, 8, 30, Night, 0.5);
        s.Ellipse(x + (w / 2), shelf - h + 34, 26, 3, Paper, 0.35);
    }

    // The red clump's soil dug over: the hole, the earth heaped beside it, the tin box on the heap, lid open.
    private static void Dug(RoomCanvas c)
    {
        var s = c.Svg;
        var ground = Stand + 20;
        s.Path(Cut.Blob((-60, ground + 8), (-40, ground - 10), (6, ground - 12), (30, ground + 6), (-10, ground + 20)), Night);
        s.Path(Cut.Blob((14, ground + 8), (26, ground - 40), (46, ground - 54), (64, ground - 18), (62, ground + 10)), Soil);
        s.Stroke($"M30 {ground - 34} q12 -10 24 -6", Paper, 1, 0.15);
        s.Path(Cut.Box(c.Rng, 24, ground - 72, 30, 20, 0.6), Dusk);
        s.Path(Cut.Shape(c.Rng, 0.5, (24, ground - 72), (54, ground - 72), (50, ground - 92), (28, ground - 88)), Shadow);
        s.Rect(26, ground - 70, 26, 2, Paper, 0.45);
    }
}
