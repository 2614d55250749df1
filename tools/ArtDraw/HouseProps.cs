/*
 * Draws the house's doors, windows, lamps and furniture as flat layered SVG shapes through the
 * canvas's Svg. Later shapes cover earlier ones, so the order of calls inside a method is its
 * depth order. Heights are mostly counted up from Stand, hanging lamps count down from Ceiling,
 * and a few wall pieces use fixed y values that follow neither. Many outlines and the rain take
 * their irregularities from the shared c.Rng, so adding, removing or reordering such a call can
 * change what is drawn after it. Some props build on others: the back and locked doors reuse Door,
 * two special windows reuse Window, and glazed pieces call Rainy.
 */
using static ArtDraw.Palette;
using static ArtDraw.RoomCanvas;

namespace ArtDraw;

/// <summary>The furniture and doorways of the house, each drawn centred at picture x <c>cx</c>, standing on the floor line.</summary>
internal static class HouseProps
{
    /// <summary>
    /// A single panelled door, also the base for BackDoor and LockedDoor, which both pass
    /// lightUnder false to leave out the glow at the threshold.
    /// </summary>
    public static void Door(RoomCanvas c, double cx, bool lightUnder = true)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 85, Stand - 430, 170, 430), Night);
        s.Path(Cut.Box(c.Rng, cx - 70, Stand - 414, 140, 414), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        // Each panel is 160 high, so the upper one ends at Stand - 232 and the lower starts at
        // Stand - 200. The knob, centred at Stand - 210, sits mostly in the gap between them.
        foreach (var top in new[] { Stand - 392, Stand - 200 })
        {
            s.Path(Cut.Box(c.Rng, cx - 52, top, 104, 160, 1), Dusk, 0.3);
            s.Rect(cx - 52, top, 104, 3, Paper, 0.12);
        }

        s.Circle(cx + 48, Stand - 210, 8, Lamp);
        s.Circle(cx + 48, Stand - 210, 3, Night, 0.6);
        if (lightUnder)
        {
            s.Rect(cx - 66, Stand - 6, 132, 6, Lamp, 0.55);
            // Centred 6 px below the floor line, so the light spills onto the floor as well as up
            // the door.
            s.Glow(cx, Stand + 6, 130, 22, Lamp, 0.35);
        }
    }

    /// <summary>A small framed picture of a field under a moon, hung a little crooked.</summary>
    public static void WallPicture(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        // The corners are uneven on purpose: the top edge drops from 386 on the right to 392 on
        // the left, and the inner picture tilts the same way. The y values are fixed on the wall
        // and do not follow Stand.
        s.Path(Cut.Shape(c.Rng, 0.8, (cx - 62, 392), (cx + 60, 386), (cx + 64, 476), (cx - 58, 482)), Night);
        s.Path(Cut.Shape(c.Rng, 0.6, (cx - 50, 400), (cx + 50, 395), (cx + 53, 468), (cx - 47, 473)), s.Linear(false, (0, Shadow, 1), (1, Dusk, 1)));
        s.Circle(cx + 22, 418, 8, Paper, 0.7);
        s.Path($"M{cx - 47} 473 Q{cx - 10} 440 {cx + 53} 452 L{cx + 53} 468 Z", Night, 0.8);
    }

    /// <summary>A double door with a chain across both handles and a padlock hanging from it.</summary>
    public static void LockedDoor(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        foreach (var half in new[] { cx - 42, cx + 42 })
        {
            // The matrix maps x to 0.5x + 0.5 * half, which leaves x = half in place and halves
            // the width around it. Each 170 px door becomes an 85 px leaf; with centres at cx - 42
            // and cx + 42 the leaves meet at cx with about 1 px of overlap, which the dark seam
            // drawn last covers.
            s.Group($"matrix(0.5 0 0 1 {Svg.N(half * 0.5)} 0)", () => Door(c, half, lightUnder: false));
        }

        // The chain and padlock across it are a layer of the night (NightLayers): the key opens it.
        s.Rect(cx - 2, Stand - 420, 4, 420, Night);
    }

    /// <summary>
    /// Door with a small rained-on pane and a step. Door has to come first, because the pane is
    /// painted over its upper panel.
    /// </summary>
    public static void BackDoor(RoomCanvas c, double cx)
    {
        Door(c, cx, lightUnder: false);
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 50, Stand - 396, 100, 120, 1), Night);
        s.Rect(cx - 44, Stand - 390, 88, 108, s.Linear(false, (0, Night, 1), (1, Dusk, 1)));
        // Uses the same rectangle as the glass above, so the two must change together. 88 by 108
        // gives 10 streaks.
        Rainy(c, cx - 44, Stand - 390, 88, 108);
        s.Path(Cut.Box(c.Rng, cx - 110, Stand - 4, 220, 18, 2), Shadow);
    }

    /// <summary>The front door, glazed and rained on, a step above the entrance floor.</summary>
    public static void FrontDoor(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 75, Stand - 470, 150, 470), Night);
        s.Path(Cut.Box(c.Rng, cx - 62, Stand - 452, 124, 452), Shadow);
        s.Path(Cut.Box(c.Rng, cx - 50, Stand - 438, 100, 300, 1), s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        // The rain area is inset 4 px from the 100 by 300 glass, which keeps streaks that lean 3
        // px left on the pane. The handle follows because it lies over the glass.
        Rainy(c, cx - 46, Stand - 434, 92, 292);
        s.Rect(cx + 34, Stand - 300, 10, 60, Lamp, 0.8);
        // The entrance floor one step down, where shoes are left.
        s.Path(Cut.Box(c.Rng, cx - 85, Stand - 6, 170, 40, 2), Night);
        s.Rect(cx - 85, Stand - 8, 170, 4, Dusk, 0.8);
        s.Glow(cx, Stand - 300, 150, 200, Dusk, 0.35);
    }

    /// <summary>
    /// An open doorway with no door leaf; its depth comes only from gradients and a faint glow
    /// inside the frame.
    /// </summary>
    public static void Archway(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 95, Stand - 460, 190, 460), Night);
        s.Path(Cut.Box(c.Rng, cx - 78, Stand - 442, 156, 442), s.Linear(false, (0, Night, 1), (0.7, Shadow, 1), (1, Night, 1)));
        // A lamp somewhere beyond, so the doorway reads as leading on.
        s.Glow(cx, Stand - 120, 70, 120, Lamp, 0.18);
        // Darkens both sides over the glow and leaves the middle clear: of 156 px, about 47 fade
        // on each side and some 62 stay open. Painted before the glow, it would no longer close
        // the light in.
        s.Rect(cx - 78, Stand - 442, 156, 442, s.Linear(true, (0, Night, 0.9), (0.3, Night, 0), (0.7, Night, 0), (1, Night, 0.9)));
    }

    /// <summary>
    /// Four shelves of books of random size, one of them marked as standing upside down.
    /// </summary>
    public static void Bookcase(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        const double w = 190, h = 380;
        var left = cx - (w / 2);
        var top = Stand - h;
        s.Path(Cut.Box(c.Rng, left, top, w, h), Night);
        for (var shelf = 0; shelf < 4; shelf++)
        {
            // Shelves are 82 px apart and the board lies 70 below y, which is the line the books
            // stand on. Books are at most 66 high, so they stay clear of the board above.
            var y = top + 20 + (shelf * 82);
            s.Rect(left + 12, y + 70, w - 24, 6, Shadow);
            var x = left + 14;
            var n = 0;
            // Stops 26 px short of the case's right side. A book begun just before that limit is
            // at most 18 wide and still ends about 8 px inside the case.
            while (x < left + w - 26)
            {
                var bw = c.Rng.Between(10, 18);
                var bh = c.Rng.Between(48, 66);
                // The seventh book on the second shelf. A book and its gap take at most 20 px, so
                // the seventh starts no further than left + 134, before the limit of left + 164,
                // and is there whatever the random widths. Wider books or a narrower case could
                // lose it.
                var upsideDown = shelf == 1 && n == 6;
                s.Path(Cut.Box(c.Rng, x, y + 70 - bh, bw, bh, 0.6), n % 3 == 0 ? Dusk : Shadow, upsideDown ? 1 : 0.9);
                if (upsideDown)
                {
                    // The label sits near the foot of the spine, which is what tells the reader
                    // that this book is the wrong way up.
                    s.Rect(x + 2, y + 70 - 14, bw - 4, 4, Lamp, 0.8);
                }

                x += bw + 2;
                n++;
            }
        }

        // Glass doors: a pale sheen across them.
        s.Path($"M{left + 20} {top + 330} L{left + 70} {top + 20} L{left + 100} {top + 20} L{left + 50} {top + 330} Z", Paper, 0.06);
        s.Rect(cx - 1, top + 14, 2, h - 40, Night, 0.8);
    }

    public static void FloorLamp(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Rect(cx - 3, Stand - 330, 6, 330, Night);
        s.Ellipse(cx, Stand - 2, 34, 7, Night);
        s.Path(Cut.Shape(c.Rng, 1, (cx - 34, Stand - 330), (cx + 34, Stand - 330), (cx + 20, Stand - 395), (cx - 20, Stand - 395)), s.Linear(false, (0, Paper, 1), (1, Lamp, 1)));
        s.Glow(cx, Stand - 335, 60, 30, Paper, 0.5);
    }

    /// <summary>
    /// Built from back to front: backrest, two back cushions, seat, then the arms over the ends of
    /// the seat, then base and feet.
    /// </summary>
    public static void Sofa(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        const double w = 170;
        var left = cx - (w / 2);
        s.Path(Cut.Blob((left + 20, Stand - 170), (cx, Stand - 182), (left + w - 20, Stand - 170), (left + w - 14, Stand - 70), (left + 14, Stand - 70)), Night);
        // Each cushion is w / 2 - 34 = 51 px wide, one ending at cx - 4 and the other starting at
        // cx + 4, so changing w keeps them symmetrical.
        s.Path(Cut.Box(c.Rng, left + 30, Stand - 160, (w / 2) - 34, 80, 2), Shadow);
        s.Path(Cut.Box(c.Rng, cx + 4, Stand - 160, (w / 2) - 34, 80, 2), Shadow);
        s.Path(Cut.Box(c.Rng, left + 14, Stand - 84, w - 28, 50, 2), Shadow);
        s.Rect(cx - 2, Stand - 84, 4, 50, Night);
        s.Path(Cut.Blob((left - 4, Stand - 110), (left + 30, Stand - 120), (left + 34, Stand - 24), (left, Stand - 24)), Night);
        s.Path(Cut.Blob((left + w - 30, Stand - 120), (left + w + 4, Stand - 110), (left + w, Stand - 24), (left + w - 34, Stand - 24)), Night);
        s.Rect(left + 20, Stand - 26, w - 40, 12, Night);
        s.Rect(left + 24, Stand - 14, 8, 14, Night);
        s.Rect(left + w - 32, Stand - 14, 8, 14, Night);
        s.Stroke($"M{left + 34} {Stand - 158} Q{cx - 40} {Stand - 166} {cx - 6} {Stand - 158}", Lamp, 2, 0.35);
    }

    public static void TeaTable(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 75, Stand - 62, 150, 12, 1), Shadow);
        s.Rect(cx - 75, Stand - 63, 150, 2, Lamp, 0.4);
        s.Rect(cx - 66, Stand - 50, 8, 50, Night);
        s.Rect(cx + 58, Stand - 50, 8, 50, Night);
        // Cup positions come from TeaCups, so anything else placed by that method stays aligned
        // with the cups. A cup's foot is at Stand - 64, just above its saucer at Stand - 63.
        foreach (var x in TeaCups(cx))
        {
            s.Path($"M{x - 12} {Stand - 84} h24 l-3 20 h-18 Z", Paper, 0.85);
            s.Ellipse(x, Stand - 63, 16, 3, Paper, 0.6);
        }
    }

    /// <summary>Where the two cups stand on the tea table drawn at <paramref name="cx"/>.</summary>
    public static double[] TeaCups(double cx) => [cx - 28, cx + 26];

    /// <summary>
    /// A tall clock measured down from its top, 400 px above the floor line; the dial's centre is
    /// top + 64 and the ticks and hands share it.
    /// </summary>
    public static void FloorClock(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        var top = Stand - 400;
        s.Path(Cut.Shape(c.Rng, 1.2, (cx - 40, Stand), (cx + 40, Stand), (cx + 40, top + 120), (cx + 52, top + 110), (cx + 52, top + 20), (cx, top - 6), (cx - 52, top + 20), (cx - 52, top + 110), (cx - 40, top + 120)), Night);
        s.Circle(cx, top + 64, 38, Paper, 0.92);
        s.Circle(cx, top + 64, 38, s.Radial(cx, top + 64, 38, 38, (0.6, Lamp, 0), (1, Lamp, 0.5)));
        for (var hour = 0; hour < 12; hour++)
        {
            // A twelfth of a turn per hour. Sine for x and minus cosine for y start at the top and
            // go clockwise: hour 3 gives a = π/2 and a tick from cx + 30 to cx + 34 at the height
            // of the centre.
            var a = hour * Math.PI / 6;
            s.Stroke($"M{Svg.N(cx + (Math.Sin(a) * 30))} {Svg.N(top + 64 - (Math.Cos(a) * 30))} L{Svg.N(cx + (Math.Sin(a) * 34))} {Svg.N(top + 64 - (Math.Cos(a) * 34))}", Night, 2);
        }

        // The thick hand is about 23 px long and points between the tenth and eleventh ticks; the
        // thin one is about 28 px and points just past the top. Both end inside the ticks, which
        // begin at radius 30.
        s.Stroke($"M{cx} {top + 64} L{cx - 14} {top + 46}", Night, 4);
        s.Stroke($"M{cx} {top + 64} L{cx + 4} {top + 36}", Night, 2.5);
        s.Path(Cut.Box(c.Rng, cx - 26, top + 130, 52, 200, 1), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Rect(cx - 1.5, top + 134, 3, 140, Lamp, 0.8);
        s.Circle(cx + 6, top + 280, 15, Lamp);
        s.Circle(cx + 2, top + 276, 5, Paper, 0.7);
        s.Path(Cut.Box(c.Rng, cx - 52, Stand - 40, 104, 40, 1.5), Night);
    }

    /// <summary>
    /// A two-drawer cabinet with a framed photo standing on it; the frame is 98 high from Stand -
    /// 250, so it ends at the cabinet's top edge.
    /// </summary>
    public static void PhotoCabinet(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 85, Stand - 150, 170, 150), Night);
        s.Rect(cx - 85, Stand - 152, 170, 3, Lamp, 0.35);
        for (var row = 0; row < 2; row++)
        {
            s.Path(Cut.Box(c.Rng, cx - 72, Stand - 136 + (row * 64), 144, 54, 1), Shadow);
            s.Rect(cx - 10, Stand - 112 + (row * 64), 20, 5, Lamp, 0.7);
        }

        // The family photo: dust over all of it but her.
        var top = Stand - 250;
        s.Path(Cut.Box(c.Rng, cx - 40, top, 80, 98, 1), Lamp, 0.75);
        s.Rect(cx - 32, top + 8, 64, 82, Shadow);
        Person(s, cx - 18, top + 88, 66);
        Person(s, cx + 18, top + 88, 62);
        Person(s, cx, top + 88, 44);
        // The order makes the effect: a pale veil dulls the whole photo, a dark patch wipes the
        // middle, and the small figure is drawn again on top. The patch, 16 by 46, just holds that
        // figure, which is 44 high and about 14 wide, so resizing her means resizing the patch.
        s.Rect(cx - 32, top + 8, 64, 82, Paper, 0.22);
        s.Rect(cx - 8, top + 42, 16, 46, Shadow, 0.9);
        Person(s, cx, top + 88, 44);
        s.Path($"M{cx - 6} {top + 98} l-14 26 h4 l14 -22 Z", Night);
    }

    /// <summary>
    /// The shared window, with top, w and h describing the glass alone; the frame adds 12 px on
    /// each side. CorridorWindow and MusicBoxWindow draw on top of the result and rely on its
    /// measures.
    /// </summary>
    public static void Window(RoomCanvas c, double cx, double top = 300, double w = 150, double h = 230, bool curtains = true)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - (w / 2) - 12, top - 12, w + 24, h + 24), Night);
        s.Rect(cx - (w / 2), top, w, h, s.Linear(false, (0, Night, 1), (1, Dusk, 1)));
        Rainy(c, cx - (w / 2), top, w, h);
        // The bars come after the rain so that the streaks stay behind the wood.
        s.Rect(cx - 3, top, 6, h, Night);
        s.Rect(cx - (w / 2), top + (h / 2) - 3, w, 6, Night);
        if (curtains)
        {
            Curtains(c, cx, top, w, h);
        }

        // The sill lies from 8 to 20 px below the glass and is painted last, so it crosses in
        // front of the curtains, which hang lower.
        s.Path(Cut.Box(c.Rng, cx - (w / 2) - 20, top + h + 8, w + 40, 12, 1), Night);
    }

    /// <summary>
    /// Two mirrored strips, each overlapping the glass by 16 px at the top and only 4 at the
    /// bottom, so they seem to fall outward.
    /// </summary>
    private static void Curtains(RoomCanvas c, double cx, double top, double w, double h)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 2, (cx - (w / 2) - 30, top - 20), (cx - (w / 2) + 16, top - 20), (cx - (w / 2) + 4, top + h + 30), (cx - (w / 2) - 36, top + h + 34)), Shadow);
        s.Path(Cut.Shape(c.Rng, 2, (cx + (w / 2) - 16, top - 20), (cx + (w / 2) + 30, top - 20), (cx + (w / 2) + 36, top + h + 34), (cx + (w / 2) - 4, top + h + 30)), Shadow);
    }

    /// <summary>
    /// A narrow uncurtained window with a faint figure in it. The fixed coordinates below depend on
    /// the arguments to Window: glass from 330 to 530, 45 px to each side of cx.
    /// </summary>
    public static void CorridorWindow(RoomCanvas c, double cx)
    {
        Window(c, cx, 330, 90, 200, curtains: false);
        var s = c.Svg;

        // Out in the yard, behind the rain, a shape that is almost not there.
        s.Circle(cx + 24, 430, 9, Night, 0.3);
        // The body ends at 530, the lower edge of the glass, and spans cx + 12 to cx + 36, which
        // keeps it right of the middle bar.
        s.Path($"M{cx + 12} 530 L{cx + 15} 442 Q{cx + 24} 436 {cx + 33} 442 L{cx + 36} 530 Z", Night, 0.3);
        // Five small marks, 12 px apart. At y 542 to 550 they fall on the sill, which Window put
        // at 538 to 550.
        for (var i = 0; i < 5; i++)
        {
            var x = cx - 36 + (i * 12);
            s.Stroke($"M{x} {542} h8 M{x + 4} {542} v8 M{x} {546} h6 M{x} {550} h8", Paper, 1, 0.5);
        }
    }

    /// <summary>
    /// A standing mirror on two short legs; the glass is an ellipse from Stand - 416 to Stand - 56,
    /// inside a frame from Stand - 430 to Stand - 40.
    /// </summary>
    public static void Mirror(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Blob((cx - 50, Stand - 430), (cx + 50, Stand - 430), (cx + 54, Stand - 40), (cx - 54, Stand - 40)), Night);
        s.Ellipse(cx, Stand - 236, 40, 180, s.Linear(false, (0, Dusk, 1), (0.6, Shadow, 1), (1, Dusk, 1)));
        s.Path($"M{cx - 30} {Stand - 330} L{cx - 4} {Stand - 396} L{cx + 8} {Stand - 390} L{cx - 20} {Stand - 300} Z", Paper, 0.2);
        s.Ellipse(cx + 4, Stand - 210, 9, 14, Night, 0.55);
        s.Circle(cx + 10, Stand - 190, 3, Paper, 0.3);
        s.Rect(cx - 40, Stand - 40, 6, 40, Night);
        s.Rect(cx + 34, Stand - 40, 6, 40, Night);
    }

    public static void UmbrellaStand(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        // Her black umbrella, still dripping; the yellow one beside it is a layer of the night (NightLayers).
        s.Path(Cut.Shape(c.Rng, 1, (cx - 18, Stand - 60), (cx - 44, Stand - 232), (cx - 22, Stand - 240), (cx - 4, Stand - 60)), Night);
        s.Stroke($"M{cx - 44} {Stand - 232} L{cx - 18} {Stand - 60}", Paper, 1.5, 0.55);
        s.Stroke($"M{cx - 33} {Stand - 238} q-6 -22 10 -22", Night, 5);
        // Painted after the umbrella to hide its lower end: the umbrella reaches down to Stand -
        // 60, the stand's rim is at Stand - 90, so 30 px disappear inside.
        s.Path(Cut.Box(c.Rng, cx - 30, Stand - 90, 60, 90, 1), s.Linear(true, (0, Shadow, 1), (0.4, Dusk, 1), (1, Night, 1)));
        s.Ellipse(cx, Stand - 90, 30, 6, Night);
        s.Ellipse(cx - 10, Stand + 4, 26, 4, Paper, 0.18);
    }

    public static void CeilingBulb(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Rect(cx - 1, Ceiling, 2, 90, Night);
        s.Path(Cut.Shape(c.Rng, 0.8, (cx - 36, Ceiling + 112), (cx + 36, Ceiling + 112), (cx + 14, Ceiling + 88), (cx - 14, Ceiling + 88)), Night);
        // Centred 6 px below the shade's lower edge, so more than half of the bulb shows beneath
        // it.
        s.Circle(cx, Ceiling + 118, 10, Paper);
        s.Glow(cx, Ceiling + 118, 40, 40, Lamp, 0.8);
    }

    public static void WallLamp(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Rect(cx - 4, 380, 8, 40, Night);
        s.Path(Cut.Shape(c.Rng, 0.8, (cx - 26, 380), (cx + 26, 380), (cx + 16, 340), (cx - 16, 340)), s.Linear(false, (0, Paper, 1), (1, Lamp, 1)));
    }

    public static void PendantLamp(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Rect(cx - 1, Ceiling, 2, 220, Night);
        s.Path(Cut.Blob((cx - 70, Ceiling + 290), (cx - 30, Ceiling + 216), (cx + 30, Ceiling + 216), (cx + 70, Ceiling + 290)), Night);
        // The pale ellipse near the lower rim is the lit opening, which makes the shade look seen
        // slightly from below.
        s.Ellipse(cx, Ceiling + 284, 58, 8, Paper, 0.9);
    }

    /// <summary>
    /// Two chairs, a table and four places. The chairs come first so that the tabletop passes in
    /// front of their backs.
    /// </summary>
    public static void DiningTable(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        foreach (var side in new[] { -1, 1 })
        {
            var x = cx + (side * 96);
            s.Path(Cut.Shape(c.Rng, 1, (x - 24, Stand - 200), (x + 24, Stand - 200), (x + 20, Stand - 90), (x - 20, Stand - 90)), Night);
            s.Rect(x - 26, Stand - 92, 52, 10, Night);
            s.Rect(x - 22, Stand - 82, 6, 82, Night);
            s.Rect(x + 16, Stand - 82, 6, 82, Night);
        }

        s.Path(Cut.Box(c.Rng, cx - 130, Stand - 118, 260, 14, 1), Shadow);
        s.Rect(cx - 130, Stand - 119, 260, 2, Lamp, 0.5);
        s.Rect(cx - 118, Stand - 104, 10, 104, Night);
        s.Rect(cx + 108, Stand - 104, 10, 104, Night);
        s.Rect(cx - 120, Stand - 104, 240, 8, Night);
        for (var i = 0; i < 4; i++)
        {
            var x = cx - 90 + (i * 60);
            // Places 1 and 3, counted from 0, are drawn much fainter, so used and dusty settings
            // alternate along the table.
            var dusty = i % 2 == 1;
            s.Ellipse(x, Stand - 121, 20, 4, Paper, dusty ? 0.35 : 0.9);
            s.Rect(x + 24, Stand - 130, 2, 10, Paper, dusty ? 0.3 : 0.8);
        }
    }

    public static void Sink(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 120, Stand - 140, 240, 140), Night);
        s.Rect(cx - 124, Stand - 146, 248, 10, Dusk);
        s.Path(Cut.Box(c.Rng, cx - 108, Stand - 126, 104, 116, 1), Shadow);
        s.Path(Cut.Box(c.Rng, cx + 4, Stand - 126, 104, 116, 1), Shadow);
        // The tap rises 30 px, bends 20 px left and ends at cx + 20, Stand - 180. The drop drawn
        // next is centred 14 px below that end, so moving the tap means moving the drop.
        s.Stroke($"M{cx + 40} {Stand - 146} v-30 q0 -14 -20 -14 v10", Dusk, 5);
        s.Circle(cx + 20, Stand - 166, 3, Paper, 0.6);
    }


    /// <summary>A narrow wardrobe of one door, a note taped to its handle.</summary>
    public static void Closet(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 45, Stand - 430, 90, 430), Night);
        s.Path(Cut.Box(c.Rng, cx - 36, Stand - 416, 72, 396, 1), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Rect(cx - 28, Stand - 400, 56, 140, Dusk, 0.18);
        // The handle; her note on it and the door standing open are layers of the night (NightLayers).
        s.Rect(cx + 20, Stand - 250, 6, 44, Lamp, 0.8);
    }

    /// <summary>
    /// A wall shelf with two books and a toy rabbit. All of it is measured from the fixed shelf
    /// height of 560, so changing that one value moves the whole group.
    /// </summary>
    public static void RabbitShelf(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        var shelf = 560.0;
        s.Path(Cut.Box(c.Rng, cx - 55, shelf, 110, 12, 1), Night);
        s.Path($"M{cx - 44} {shelf + 12} v24 l24 -24 Z M{cx + 44} {shelf + 12} v24 l-24 -24 Z", Night);
        s.Path(Cut.Box(c.Rng, cx + 24, shelf - 60, 13, 60, 0.6), Shadow);
        s.Path(Cut.Box(c.Rng, cx + 38, shelf - 52, 11, 52, 0.6), Dusk);
        // The rabbit: a patched ear, button eyes facing the door.
        var rabbit = Paper;
        s.Path(Cut.Blob((cx - 40, shelf), (cx - 42, shelf - 40), (cx - 10, shelf - 56), (cx + 18, shelf - 40), (cx + 16, shelf)), rabbit, 0.55);
        s.Circle(cx - 12, shelf - 72, 24, rabbit, 0.6);
        s.Path(Cut.Blob((cx - 28, shelf - 86), (cx - 36, shelf - 132), (cx - 22, shelf - 136), (cx - 16, shelf - 90)), rabbit, 0.6);
        s.Path(Cut.Blob((cx - 4, shelf - 88), (cx + 14, shelf - 128), (cx + 24, shelf - 120), (cx + 6, shelf - 86)), rabbit, 0.6);
        // The crossed stitches of the patch, placed within the right ear and therefore drawn after
        // it.
        s.Stroke($"M{cx + 6} {shelf - 116} l10 6 M{cx + 10} {shelf - 122} l-2 12", Night, 1.5, 0.8);
        s.Circle(cx - 20, shelf - 74, 4, Night);
        s.Circle(cx - 4, shelf - 74, 4, Night);
        // The highlights are shifted 1 px up and left of each eye's centre; they have to move with
        // the eyes.
        s.Circle(cx - 21, shelf - 75, 1.2, Paper);
        s.Circle(cx - 5, shelf - 75, 1.2, Paper);
    }

    /// <summary>
    /// A wall sheet of 30 day marks in five rows of six, with a heart in place of one circle.
    /// </summary>
    public static void Calendar(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        var top = 380.0;
        s.Path(Cut.Box(c.Rng, cx - 40, top, 80, 104, 1), Paper, 0.8);
        s.Rect(cx - 40, top, 80, 12, Shadow);
        s.Circle(cx, top - 8, 3, Night);
        s.Stroke($"M{cx} {top - 8} L{cx - 20} {top} M{cx} {top - 8} L{cx + 20} {top}", Night, 1.5);
        for (var day = 0; day < 30; day++)
        {
            var x = cx - 30 + (day % 6 * 12);
            // Integer division gives the row before the multiplication by 15. Day 10 is column 4,
            // row 1, so its mark lies at cx + 18, top + 41; counting starts at 0, so that is the
            // eleventh mark.
            var y = top + 26 + (day / 6 * 15);
            if (day == 10)
            {
                s.Path($"M{x} {y + 4} l-5 -5 a3 3 0 0 1 5 -3 a3 3 0 0 1 5 3 Z", HydrangeaRed);
                continue;
            }

            // Two half arcs make the circle, because a single SVG arc that ends where it starts
            // draws nothing.
            s.Stroke($"M{x - 4} {y} a4 4 0 1 0 8 0 a4 4 0 1 0 -8 0", Shadow, 1, 0.8);
        }
    }

    /// <summary>
    /// A bed seen from the side, the higher headboard on the left and the lower footboard on the
    /// right.
    /// </summary>
    public static void Bed(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        const double w = 180;
        var left = cx - (w / 2);
        s.Path(Cut.Box(c.Rng, left, Stand - 170, 22, 170, 1), Night);
        s.Path(Cut.Box(c.Rng, left + w - 22, Stand - 120, 22, 120, 1), Night);
        s.Path(Cut.Box(c.Rng, left + 16, Stand - 80, w - 30, 54, 1.5), Night);
        // The cover is painted after the footboard and laps about 6 px over it; the pillow follows
        // and lies on top of the cover.
        s.Path(Cut.Blob((left + 20, Stand - 80), (left + 60, Stand - 108), (left + w - 20, Stand - 104), (left + w - 16, Stand - 48), (left + 20, Stand - 50)), Shadow);
        s.Stroke($"M{left + 70} {Stand - 100} Q{cx + 30} {Stand - 116} {left + w - 24} {Stand - 100}", Dusk, 3, 0.8);
        s.Path(Cut.Blob((left + 24, Stand - 96), (left + 36, Stand - 126), (left + 84, Stand - 126), (left + 86, Stand - 96)), Paper, 0.7);
        s.Path($"M{left + 100} {Stand - 124} h12 v26 h-12 Z", Paper, 0.35);
        s.Rect(left + 102, Stand - 110, 8, 10, Lamp, 0.5);
    }

    /// <summary>
    /// A desk with its chair, open book and bent lamp. The glow comes last and is centred over the
    /// book at cx + 30, so it lights everything beneath it.
    /// </summary>
    public static void Desk(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Box(c.Rng, cx - 80, Stand - 150, 160, 18, 1), Shadow);
        s.Rect(cx - 80, Stand - 151, 160, 2, Lamp, 0.6);
        s.Path(Cut.Box(c.Rng, cx + 14, Stand - 132, 62, 132, 1), Night);
        s.Rect(cx + 22, Stand - 118, 46, 34, Shadow);
        s.Rect(cx + 38, Stand - 104, 14, 4, Lamp, 0.6);
        s.Rect(cx - 76, Stand - 132, 10, 132, Night);
        // The chair, pushed in, and the lamp bent over the open book.
        s.Path(Cut.Shape(c.Rng, 1, (cx - 54, Stand - 210), (cx - 26, Stand - 210), (cx - 22, Stand - 90), (cx - 58, Stand - 90)), Night);
        s.Rect(cx - 62, Stand - 92, 58, 10, Night);
        s.Rect(cx - 58, Stand - 82, 6, 82, Night);
        s.Rect(cx - 14, Stand - 82, 6, 82, Night);
        s.Path($"M{cx - 20} {Stand - 152} l50 -8 l50 8 Z", Paper, 0.85);
        s.Stroke($"M{cx - 8} {Stand - 156} h30 M{cx + 36} {Stand - 156} h30", Shadow, 1, 0.7);
        // The arm ends at cx + 36, Stand - 262, inside the shade drawn next, which hides the
        // joint.
        s.Stroke($"M{cx + 70} {Stand - 152} l6 -80 l-40 -30", Night, 5);
        s.Path(Cut.Shape(c.Rng, 0.6, (cx + 10, Stand - 256), (cx + 48, Stand - 272), (cx + 56, Stand - 246), (cx + 26, Stand - 236)), Night);
        s.Glow(cx + 30, Stand - 160, 120, 40, Lamp, 0.5);
    }

    public static void MusicBoxWindow(RoomCanvas c, double cx)
    {
        Window(c, cx, w: 100);
        var s = c.Svg;
        // Repeats Window's default top of 300 and height of 230 plus its 8 px sill offset, giving
        // 538. If those defaults change, this sum must too, or the music box no longer stands on
        // the sill.
        var sill = 300.0 + 230 + 8;
        s.Path(Cut.Box(c.Rng, cx - 30, sill - 32, 60, 32, 0.8), s.Linear(false, (0, Lamp, 0.75), (1, Shadow, 1)));
        s.Rect(cx - 32, sill - 36, 64, 6, Lamp, 0.8);
        s.Path($"M{cx - 8} {sill - 20} q6 -8 14 -2 l6 -4 l-2 6 q-4 6 -18 0 Z", Night, 0.8);
        s.Glow(cx, sill - 20, 60, 30, Lamp, 0.3);
    }

    /// <summary>Rain on glass: thin slanted streaks over the night outside.</summary>
    public static void Rainy(RoomCanvas c, double x, double y, double w, double h)
    {
        var s = c.Svg;
        var d = new System.Text.StringBuilder();
        // One streak per 900 square pixels, rounded down: a 150 by 230 window gets 38.
        var count = (int)(w * h / 900);
        for (var i = 0; i < count; i++)
        {
            // The margins keep streaks in the pane: 24 px at the bottom exceeds the longest streak
            // of 22. They also mean that w must be over 6 and h over 24 for the ranges to run
            // upward.
            var px = x + c.Rng.Between(0, w - 6);
            var py = y + c.Rng.Between(0, h - 24);
            d.Append($"M{Svg.N(px)} {Svg.N(py)} l{Svg.N(-3)} {Svg.N(c.Rng.Between(10, 22))} ");
        }

        // All streaks go into one path, so they make a single element and do not grow brighter
        // where they cross.
        s.Stroke(d.ToString(), Paper, 1, 0.22);
    }

    /// <summary>A tiny figure in a photo: head and shoulders, <paramref name="height"/> pixels tall from its feet.</summary>
    public static void Person(Svg s, double cx, double bottom, double height)
    {
        // This is the head's radius, and the centre lies one radius below the top, so the figure
        // measures exactly height. For height 100 the radius is 14, the shoulders start 33.6 below
        // the top and are 26 wide, and the hem is 32 wide.
        var head = height * 0.14;
        s.Circle(cx, bottom - height + head, head, Night);
        s.Path($"M{Svg.N(cx - (height * 0.16))} {Svg.N(bottom)} L{Svg.N(cx - (height * 0.13))} {Svg.N(bottom - height + (head * 2.4))} Q{Svg.N(cx)} {Svg.N(bottom - height + (head * 1.8))} {Svg.N(cx + (height * 0.13))} {Svg.N(bottom - height + (head * 2.4))} L{Svg.N(cx + (height * 0.16))} {Svg.N(bottom)} Z", Night);
    }
}
