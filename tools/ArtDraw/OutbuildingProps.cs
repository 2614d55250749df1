/*
 * Draws furniture, doors and plants into a room's SVG, built up back to front, since later shapes
 * cover earlier ones. Vertical positions are offsets from Stand, or from Ceiling for hanging
 * things, with y growing downward; cx is the horizontal middle the offsets are taken from. The
 * methods stand alone, except that both hydrangea methods draw through Bush and the shed opening
 * borrows its rain from HouseProps. They share the canvas's Rng, so adding, removing or reordering
 * calls that use it can change the shapes drawn afterwards. Several measurements are repeated in
 * NightLayers, whose pictures must lie exactly over these.
 */
using static ArtDraw.Palette;
using static ArtDraw.RoomCanvas;

namespace ArtDraw;

/// <summary>The shed's and the garden's things, drawn like <see cref="HouseProps"/>.</summary>
internal static class OutbuildingProps
{
    public static void ShedOpening(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 90, Stand - 450, 180, 450), Night);
        s.Rect(cx - 74, Stand - 432, 148, 432, s.Linear(false, (0, Night, 1), (1, Shadow, 1)));
        // Rain fills the same rectangle as the view, and goes in before the dark skyline so that
        // the skyline stands in front of it.
        HouseProps.Rainy(c, cx - 74, Stand - 432, 148, 432);
        s.Path(Cut.Shape(c.Rng, 3, (cx - 74, Stand - 140), (cx - 30, Stand - 190), (cx + 10, Stand - 150), (cx + 50, Stand - 210), (cx + 74, Stand - 160), (cx + 74, Stand), (cx - 74, Stand)), Night);
        // The door stands open into the shed.
        s.Path(Cut.Shape(c.Rng, 2, (cx + 60, Stand - 432), (cx + 110, Stand - 420), (cx + 104, Stand), (cx + 66, Stand)), Shadow);
    }

    public static void ShedDoor(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 100, Stand - 430, 200, 430, 2), Night);
        for (var i = 0; i < 5; i++)
        {
            // Planks are 31 wide at a pitch of 35, which leaves gaps of 4; the fifth ends at cx +
            // 85, inside the backing's edge at cx + 100.
            s.Path(Cut.Box(c.Rng, cx - 86 + (i * 35), Stand - 414, 31, 414, 1.5), i % 2 == 0 ? Shadow : Dusk, 0.85);
        }

        s.Path(Cut.Shape(c.Rng, 1.5, (cx - 86, Stand - 120), (cx + 86, Stand - 340), (cx + 86, Stand - 310), (cx - 86, Stand - 90)), Night, 0.8);
        s.Rect(cx + 54, Stand - 230, 16, 30, Night);
        s.Rect(cx + 58, Stand - 226, 8, 22, Lamp, 0.6);
        // Light through the gaps between the planks.
        for (var i = 1; i < 5; i++)
        {
            s.Rect(cx - 86 + (i * 35) - 2, Stand - 400, 2, 380, Lamp, 0.25);
        }
    }

    public static void Lantern(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Rect(cx - 1, Ceiling, 2, 150, Night);
        s.Path(Cut.Shape(c.Rng, 0.8, (cx - 18, Ceiling + 150), (cx + 18, Ceiling + 150), (cx + 22, Ceiling + 210), (cx - 22, Ceiling + 210)), Night);
        // The glow spans Ceiling + 160 to Ceiling + 204, the same height as the two side bars,
        // which are stroked last to stay in front of it.
        s.Ellipse(cx, Ceiling + 182, 12, 22, Lamp);
        s.Ellipse(cx, Ceiling + 186, 5, 10, Paper);
        s.Stroke($"M{cx - 20} {Ceiling + 160} v44 M{cx + 20} {Ceiling + 160} v44", Night, 3);
    }

    public static void SuitcaseShelf(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        var shelf = 560.0;
        s.Path(Cut.Box(c.Rng, cx - 100, shelf, 200, 14, 1.5), Night);
        s.Rect(cx - 92, shelf + 14, 8, Stand - shelf - 14, Night);
        s.Rect(cx + 84, shelf + 14, 8, Stand - shelf - 14, Night);
        s.Path(Cut.Box(c.Rng, cx - 100, Stand - 90, 200, 12, 1.5), Night);
        // The second case, at cx + 8 and 78 by 100 on a shelf at 560, is the one
        // NightLayers.SuitcaseOpen redraws with the same numbers; change both together.
        foreach (var (x, w, h) in new[] { (cx - 88.0, 90.0, 120.0), (cx + 8, 78.0, 100.0) })
        {
            s.Path(Cut.Box(c.Rng, x, shelf - h, w, h, 1), s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
            s.Rect(x, shelf - h, w, 3, Paper, 0.25);
            s.Stroke($"M{x + (w / 2) - 16} {shelf - h} v-10 h32 v10", Night, 4);
            s.Stroke($"M{x + 10} {shelf - h + 10} v{h - 20} M{x + w - 10} {shelf - h + 10} v{h - 20}", Night, 2, 0.6);
            s.Path(Cut.Box(c.Rng, x + w - 28, shelf - h + 26, 20, 28, 0.6), Paper, 0.8);
            s.Stroke($"M{x + w - 18} {shelf - h + 26} v-10", Paper, 1, 0.6);
        }

        // A faint wash over both cases and their handles: 130 is the taller case's 120 plus the
        // handle's rise of 10.
        s.Rect(cx - 92, shelf - 130, 184, 130, Paper, 0.05);
    }

    public static void ToolShelf(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 95, Stand - 180, 190, 14, 1.5), Night);
        s.Rect(cx - 88, Stand - 166, 8, 166, Night);
        s.Rect(cx + 80, Stand - 166, 8, 166, Night);
        s.Path(Cut.Box(c.Rng, cx - 95, Stand - 40, 190, 10, 1.5), Night);
        // The tin toolbox; the torch inside it, its lid lifted, is a layer of the night (NightLayers).
        s.Path(Cut.Box(c.Rng, cx - 60, Stand - 244, 120, 64, 1), s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        s.Rect(cx - 60, Stand - 246, 120, 4, Paper, 0.4);
        s.Stroke($"M{cx - 22} {Stand - 246} v-14 h44 v14", Night, 5);
        // A hammer and a coil of rope on nails above.
        s.Stroke($"M{cx - 50} {Stand - 420} v84", Night, 6);
        s.Path(Cut.Box(c.Rng, cx - 70, Stand - 428, 40, 16, 0.8), Night);
        s.Stroke($"M{cx + 40} {Stand - 400} a26 30 0 1 0 1 0 M{cx + 40} {Stand - 396} a18 22 0 1 0 1 0", Night, 5);
        s.Circle(cx + 40, Stand - 402, 3, Dusk);
        s.Path(Cut.Box(c.Rng, cx - 70, Stand - 30, 60, 30, 1), Shadow);
    }

    public static void Birdcage(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        var top = 360.0;
        var bottom = 560.0;
        s.Rect(cx - 1, Ceiling, 2, top - Ceiling - 20, Night);
        s.Stroke($"M{cx} {top - 20} a10 10 0 1 1 0 20", Night, 3);
        var bars = new System.Text.StringBuilder();
        // Nine bars 17.5 apart run from cx - 70 to cx + 70, the fifth exactly at cx. Each rises
        // straight to top + 60, then bends in to the shared apex at (cx, top), so the dome needs
        // no outline of its own.
        for (var i = 0; i <= 8; i++)
        {
            var x = cx - 70 + (i * 17.5);
            bars.Append($"M{Svg.N(x)} {bottom} V{Svg.N(top + 60)} Q{Svg.N(x)} {top} {cx} {top} ");
        }

        s.Stroke(bars.ToString(), Night, 3);
        s.Stroke($"M{cx - 70} {top + 60} h140", Night, 4);
        s.Path(Cut.Box(c.Rng, cx - 76, bottom, 152, 16, 1), Night);
        s.Path(Cut.Box(c.Rng, cx - 66, bottom - 10, 132, 10, 1), Paper, 0.45);
        // The door stands open.
        s.Stroke($"M{cx + 18} {bottom - 4} l40 -16 v-62 l-40 16 Z", Night, 2.5);
        s.Stroke($"M{cx - 70} {top + 110} h140", Night, 2);
    }

    /// <summary>Wooden crates stacked in the corner, a sack slumped against them.</summary>
    public static void Crates(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        // Listed in paint order. The third crate's bottom, Stand - 200 + 90, equals the first
        // one's top at Stand - 110, so it rests there; changing either height breaks the stack.
        foreach (var (x, y, w, h) in new[] { (cx - 110.0, Stand - 110.0, 130.0, 110.0), (cx + 24, Stand - 90, 110.0, 90.0), (cx - 80, Stand - 200, 110.0, 90.0) })
        {
            s.Path(Cut.Box(c.Rng, x, y, w, h, 1.5), Shadow);
            s.Stroke($"M{x + 8} {y + (h / 2)} H{x + w - 8} M{x + 8} {y + 8} L{x + w - 8} {y + h - 8}", Night, 4, 0.8);
            s.Rect(x, y, w, 3, Paper, 0.12);
        }

        s.Path(Cut.Blob((cx + 130, Stand), (cx + 120, Stand - 70), (cx + 150, Stand - 120), (cx + 190, Stand - 80), (cx + 200, Stand)), Night);
    }

    /// <summary>Blue and violet clumps in a row from picture x <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static void Hydrangeas(RoomCanvas c, double left, double right)
    {
        const double r = 62;
        // At least one clump is drawn however narrow the span. From 0 to 600, 600 / 136.4
        // truncates to 4 clumps, and the step is (600 - 173.6) / 3, about 142.
        var count = Math.Max(1, (int)((right - left) / (r * 2.2)));
        var step = (right - left - (r * 2.8)) / Math.Max(1, count - 1);
        for (var i = 0; i < count; i++)
        {
            // The end clumps are centred 1.4 r inside the limits, at 86.8 and 513.2 for a span of
            // 0 to 600. A lone clump takes the middle instead of the left end.
            var cx = count == 1 ? (left + right) / 2 : left + (r * 1.4) + (i * step);
            Bush(c, cx, Stand - 30 + c.Rng.Between(-16, 16), r, i % 2 == 0 ? HydrangeaBlue : HydrangeaViolet);
        }
    }

    /// <summary>The innermost clump, red, over turned soil.</summary>
    public static void RedHydrangea(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        // The same ground level as NightLayers.Dug, which lays its hole and heap over this mound.
        var ground = Stand + 20;
        s.Path(Cut.Blob((cx - 66, ground + 10), (cx - 40, ground - 26), (cx + 40, ground - 26), (cx + 66, ground + 10)), Soil);
        s.Stroke($"M{cx - 40} {ground - 10} q20 -8 40 0 t40 0", Paper, 1, 0.1);
        // Drawn after the soil so the lowest leaves, reaching down to about ground - 21, overlap
        // the mound's upper points at ground - 26.
        Bush(c, cx, ground - 90, 46, HydrangeaRed);
    }

    public static void Fence(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        // Nine pales 26 wide at a pitch of 34 reach cx - 149 to cx + 149, which the 300 wide rails
        // just cover.
        for (var i = -4; i <= 4; i++)
        {
            var x = cx + (i * 34);
            s.Path(Cut.Shape(c.Rng, 1, (x - 13, Stand), (x - 13, Stand - 250), (x, Stand - 268), (x + 13, Stand - 250), (x + 13, Stand)), Night);
        }

        s.Rect(cx - 150, Stand - 200, 300, 12, Night);
        s.Rect(cx - 150, Stand - 80, 300, 12, Night);
    }

    // A clump of florets over dark leaves.
    private static void Bush(RoomCanvas c, double cx, double cy, double r, string color)
    {
        var s = c.Svg;
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 7.0 keeps the fraction; integer division would put all seven leaves at
            // angle 0.
            var a = i / 7.0 * Math.PI * 2;
            s.Ellipse(cx + (Math.Cos(a) * r * 0.9), cy + 40 + (Math.Sin(a) * r * 0.35), r * 0.5, r * 0.28, Night);
        }

        for (var i = 0; i < 28; i++)
        {
            var a = c.Rng.Between(0, Math.PI * 2);
            // The square root spreads florets evenly over the area; without it they would crowd
            // the centre. With r = 62 a floret's centre lies at most 46.5 to the side and, after
            // the 0.8 squash, 37.2 up or down.
            var d = Math.Sqrt(c.Rng.Between(0, 1)) * r * 0.75;
            var x = cx + (Math.Cos(a) * d);
            var y = cy + (Math.Sin(a) * d * 0.8);
            s.Circle(x, y, c.Rng.Between(9, 16), color, c.Rng.Between(0.7, 1));
        }

        s.Glow(cx - (r * 0.2), cy - (r * 0.3), r * 0.8, r * 0.6, Paper, 0.12);
    }
}
