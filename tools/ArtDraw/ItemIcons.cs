/*
 * Builds one small SVG picture per call. Draw opens the canvas, lays a faint glow, picks a painter
 * from All by item number, and returns the picture as text. Painters work back to front, so the
 * order of calls decides what hides what: where the Page call stands among a painter's shapes puts
 * the sheet behind, inside or on top of the object. Page, Line and Thread are the shared pieces.
 * The canvas and the random generator come in from Draw, and numbers are taken from the generator
 * in call order, so adding or moving a call that draws one alters the later wobble in that icon.
 */
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// The seventeen finds of the item screen as small icons, 96 × 96, drawn over an item slot in
/// the interface's manner: dark paper-cut shapes with a thread of lamplight. Each diary page is
/// shown torn from her notebook where it was found, so the page is the same and the place tells
/// one from another; then the notebook itself, the old key and the torch.
/// </summary>
internal static class ItemIcons
{
    /// <summary>
    /// The painters use literal coordinates meant for a 96-pixel square, so changing this resizes
    /// the canvas without scaling what is drawn on it.
    /// </summary>
    public const double Size = 96;

    /// <summary>The icons in item order: index 0 is item 1.</summary>
    public static readonly IReadOnlyList<Action<Svg, Rng>> All =
    [
        UnderPillow, InUmbrellaRibs, InSofaGap, UnderMusicBox, BehindMirror, OnDiningTable, InRabbitDoll,
        BehindFamilyPhoto, ByWindow, InEncyclopedia, UnderHydrangea, BySuitcase, InBirdcage, InClock,
        TornNotebook, OldKey, Torch,
    ];

    /// <summary>
    /// Takes item numbers 1 to 17; 0 or 18 falls outside the table and throws. The number also
    /// forms the generator's key, so reordering All changes both which picture an item gets and the
    /// key it is drawn with.
    /// </summary>
    public static string Draw(int number)
    {
        var s = new Svg(Size, Size);
        s.Glow(48, 50, 46, 42, Lamp, 0.16);
        All[number - 1](s, Rng.For($"item{number}"));
        return s.ToString();
    }

    // A page torn from her notebook: lined, the red margin, its top edge ragged; centred on (cx, cy), turned by degrees.
    private static void Page(Svg s, Rng rng, double cx, double cy, double w, double h, double degrees)
    {
        // At works in the page's own axes, u to the right and v down from its centre, then turns
        // and moves the point. Since y grows downward, positive degrees turn clockwise: at 90, the
        // point (0, -1) above the centre lands one pixel to its right.
        var a = degrees * Math.PI / 180;
        (double X, double Y) At(double u, double v) => (cx + (u * Math.Cos(a)) - (v * Math.Sin(a)), cy + (u * Math.Sin(a)) + (v * Math.Cos(a)));
        var (hw, hh) = (w / 2, h / 2);
        // Runs from the top right corner to the top left in seven points, which carries on from
        // the two bottom corners without crossing the outline. The query is lazy: each shape below
        // enumerates it afresh and takes seven new random numbers, so the shadow's ragged edge
        // differs from the paper's. Storing it in an array would make them match and shift later
        // draws.
        var torn = Enumerable.Range(0, 7).Select(i => At(hw - (i * w / 6), -hh + (rng.Next() * 1.8)));
        s.Path(Cut.Shape(rng, 0.5, [At(-hw, hh), At(hw, hh), .. torn]), Night, 0.45);
        // Drawn about a pixel off the night shape beneath, which is left showing along the edge as
        // a thin shadow.
        s.Path(Cut.Shape(rng, 0.4, [At(-hw - 1, hh - 1.5), At(hw - 1, hh - 1.5), .. torn.Select(p => (p.X - 1, p.Y - 1.5))]), Paper);
        // Rules a line every 7 pixels below the top edge, the count rounded down. A page 32 high
        // gets four, at v = -9, -2, 5 and 12, with the bottom edge at 16; one 12 high gets a
        // single line.
        var lines = string.Concat(Enumerable.Range(1, (int)(h / 7)).Select(i => Line(At(-hw + 2, -hh + (i * 7)), At(hw - 3, -hh + (i * 7)))));
        s.Stroke(lines, Dusk, 0.8, 0.7);
        s.Stroke(Line(At(-hw + (w * 0.22), -hh + 2), At(-hw + (w * 0.22), hh - 2)), HydrangeaRed, 0.9, 0.8);
    }

    /// <summary>
    /// The trailing space lets several segments be joined into one path string, as Page does with
    /// its ruled lines.
    /// </summary>
    private static string Line((double X, double Y) from, (double X, double Y) to) =>
        $"M{Svg.N(from.X)} {Svg.N(from.Y)} L{Svg.N(to.X)} {Svg.N(to.Y)} ";

    // A thin lamp-lit edge along a shape's top, as the interface's panels have.
    private static void Thread(Svg s, double x1, double y1, double x2, double y2) =>
        s.Stroke(Line((x1, y1), (x2, y2)), Lamp, 1.6, 0.8);

    private static void UnderPillow(Svg s, Rng rng)
    {
        // Turned by 24 degrees, the page reaches down to about y = 86, while the pillow's outline
        // points stop at 66, so its lower end sticks out. The pillow is translucent, so the
        // covered part shows faintly too.
        Page(s, rng, 64, 66, 26, 32, 24);
        s.Path(Cut.Blob((12, 32), (48, 22), (84, 30), (88, 50), (82, 64), (48, 58), (12, 66), (8, 48)), Paper, 0.6);
        s.Stroke("M18 34 Q48 28 78 34", Paper, 1.5, 0.7);
        s.Stroke("M20 60 Q48 52 76 58", Night, 1.5, 0.35);
        s.Circle(48, 44, 2, Night, 0.35);
    }

    private static void InUmbrellaRibs(Svg s, Rng rng)
    {
        Page(s, rng, 58, 42, 22, 28, -35);
        s.Path("M78 14 L86 22 L30 80 L18 84 L22 72 Z", Night);
        s.Path("M82 18 L60 40 L46 64 Z", Shadow);
        s.Stroke("M86 22 L30 80", Lamp, 1.4, 0.7);
        s.Stroke("M20 82 L12 90", Night, 2.5);
        s.Stroke("M80 16 L88 8 q6 -4 4 4", Night, 3.5);
        s.Stroke("M84 12 l2 -2", Paper, 3.5, 0.5);
    }

    private static void InSofaGap(Svg s, Rng rng)
    {
        s.Path(Cut.Box(rng, 16, 26, 64, 30, 0.8), Night);
        Thread(s, 18, 27, 78, 27);
        // Comes after the sofa's back and before the cushions, whose tops at y = 54 hide roughly
        // the lowest 8 pixels. Moving it later would lift the page out of the gap.
        Page(s, rng, 50, 46, 22, 28, 10);
        s.Path(Cut.Box(rng, 14, 54, 34, 16, 0.6), Shadow);
        s.Path(Cut.Box(rng, 48, 54, 34, 16, 0.6), Shadow);
        // The arms overlap the outer ends of the cushions, so they must follow them.
        s.Path(Cut.Box(rng, 6, 36, 12, 38, 0.6), Night);
        s.Path(Cut.Box(rng, 78, 36, 12, 38, 0.6), Night);
        s.Stroke("M16 55 H80", Lamp, 1.2, 0.6);
        s.Rect(12, 72, 4, 8, Night);
        s.Rect(80, 72, 4, 8, Night);
    }

    private static void UnderMusicBox(Svg s, Rng rng)
    {
        Page(s, rng, 50, 72, 40, 22, -6);
        s.Path("M22 44 L74 44 L70 18 L26 22 Z", Lamp, 0.5);
        s.Path("M26 40 L70 40 L68 24 L28 27 Z", Night, 0.5);
        s.Path(Cut.Box(rng, 20, 44, 56, 26, 0.6), Lamp, 0.72);
        s.Stroke("M22 52 H74 M22 60 H74", Night, 1, 0.35);
        s.Stroke("M76 54 h6 M82 50 v8", Night, 2);
        s.Stroke("M34 36 v-6 M40 36 v-7 M46 36 v-8 M52 36 v-7 M58 36 v-6", Paper, 1.2, 0.8);
        s.Circle(82, 22, 3, Paper, 0.8);
        s.Stroke("M85 22 V10 l5 2", Paper, 1.4, 0.8);
    }

    private static void BehindMirror(Svg s, Rng rng)
    {
        // The mirror's outer ellipse ends at x = 66, the page's centre, so about half the sheet
        // shows to the right.
        Page(s, rng, 66, 38, 22, 28, 18);
        s.Ellipse(44, 42, 22, 34, Night);
        s.Ellipse(44, 42, 17, 29, s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        s.Stroke("M36 24 L50 12 M34 36 L54 18", Paper, 2, 0.45);
        s.Stroke("M44 76 V86 M32 90 L44 84 L56 90", Night, 3);
        s.Stroke("M62 30 Q68 42 62 60", Lamp, 1.4, 0.7);
    }

    private static void OnDiningTable(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 0.6, (20, 34), (76, 34), (90, 60), (6, 60)), Night);
        Thread(s, 20, 34, 76, 34);
        s.Path(Cut.Box(rng, 6, 60, 84, 5, 0.4), Shadow);
        s.Rect(12, 64, 5, 22, Night);
        s.Rect(79, 64, 5, 22, Night);
        // At 72 degrees the sheet lies almost on its side and spans about y = 34 to 60, which just
        // fits the table top. A larger page or a smaller angle needs checking against those edges.
        Page(s, rng, 42, 47, 20, 24, 72);
        s.Ellipse(72, 44, 7, 3, Paper, 0.85);
        s.Path("M65 44 Q66 54 72 54 Q78 54 79 44 Z", Paper, 0.7);
    }

    private static void InRabbitDoll(Svg s, Rng rng)
    {
        Page(s, rng, 68, 70, 22, 26, 30);
        s.Ellipse(36, 26, 6, 18, Paper, 0.8);
        s.Path("M52 12 Q66 14 60 34 L50 34 Z", Paper, 0.8);
        s.Path(Cut.Box(rng, 53, 18, 7, 7, 0.4), HydrangeaBlue, 0.9);
        s.Stroke("M53 18 l7 7 M60 18 l-7 7", Night, 0.8, 0.6);
        // The head covers the lower ends of the ears, so it has to come after them.
        s.Ellipse(46, 50, 22, 18, Paper, 0.85);
        s.Ellipse(46, 80, 18, 14, Paper, 0.7);
        s.Circle(38, 48, 3.2, Night);
        s.Circle(54, 48, 3.2, Night);
        s.Stroke("M43 57 q3 3 6 0 M46 57 v-3", Night, 1.2, 0.8);
        s.Stroke("M60 74 l3 -2 M61 79 l3 -2 M60 84 l3 -2", Night, 1, 0.7);
    }

    private static void BehindFamilyPhoto(Svg s, Rng rng)
    {
        Page(s, rng, 66, 64, 24, 30, 16);
        s.Path(Cut.Box(rng, 12, 14, 56, 66, 0.6), Night);
        s.Rect(17, 19, 46, 56, s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        // Each figure is an x position, a head radius and a height above y = 72. The head rests
        // its lowest point at 72 - tall: for the first, that is 50, with the centre at 46.2.
        // Bodies are 12 wide and 12 apart, so they stand edge to edge.
        foreach (var (x, head, tall) in new[] { (28.0, 3.8, 22.0), (52.0, 3.8, 24.0), (40.0, 3.0, 14.0) })
        {
            s.Circle(x, 72 - tall - head, head, Paper, 0.75);
            s.Path($"M{Svg.N(x - 6)} 75 Q{Svg.N(x)} {Svg.N(72 - tall)} {Svg.N(x + 6)} 75 Z", Paper, 0.55);
        }

        Thread(s, 14, 15, 66, 15);
    }

    private static void ByWindow(Svg s, Rng rng)
    {
        s.Path(Cut.Box(rng, 14, 8, 62, 60, 0.6), Night);
        s.Rect(19, 13, 52, 50, s.Linear(false, (0, Shadow, 1), (1, Dusk, 1)));
        s.Stroke("M26 16 l-2 8 M44 20 l-2 8 M60 14 l-2 8 M34 34 l-2 8 M58 38 l-2 8 M24 46 l-2 8", Paper, 1, 0.45);
        s.Path("M50 60 Q56 52 62 60 Z", Umbrella);
        // The bars cross at the middle of the pane and go over the rain and the umbrella, which
        // keeps those outside the glass.
        s.Rect(43, 13, 4, 50, Night);
        s.Rect(19, 36, 52, 4, Night);
        s.Path(Cut.Box(rng, 8, 66, 80, 6, 0.4), Lamp, 0.6);
        Page(s, rng, 74, 76, 22, 16, -8);
    }

    private static void InEncyclopedia(Svg s, Rng rng)
    {
        Page(s, rng, 54, 20, 24, 28, 12);
        // Covers the page from y = 22 down, leaving about 18 pixels of it standing out above the
        // book.
        s.Path(Cut.Box(rng, 26, 22, 48, 64, 0.6), Night);
        s.Path(Cut.Shape(rng, 0.4, (16, 26), (26, 22), (26, 86), (16, 90)), Shadow);
        s.Stroke("M16 34 L26 30 M16 78 L26 74", Lamp, 1.6, 0.8);
        s.Stroke("M18 46 h6 l-4 14", Lamp, 1.8);
        s.Stroke("M30 24 H72", Paper, 1.2, 0.5);
        foreach (var (x, y, c) in new[] { (50.0, 54.0, HydrangeaBlue), (56.0, 58.0, HydrangeaViolet), (47.0, 60.0, HydrangeaViolet), (53.0, 64.0, HydrangeaBlue) })
        {
            s.Circle(x, y, 4, c, 0.9);
        }
    }

    private static void UnderHydrangea(Svg s, Rng rng)
    {
        s.Path(Cut.Blob((4, 92), (20, 66), (48, 60), (78, 66), (92, 92)), Soil);
        // Lies over the soil but under the leaves and the bloom, which are drawn next and overlap
        // its upper edge.
        Page(s, rng, 64, 76, 24, 20, -24);
        s.Path(Cut.Blob((16, 54), (28, 40), (50, 44), (44, 62)), Night);
        s.Path(Cut.Blob((50, 46), (72, 38), (82, 54), (60, 62)), Night);
        Scenery.Hydrangea(s, rng, 46, 34, 22, HydrangeaRed);
        s.Stroke("M8 84 Q30 78 46 82", Paper, 1, 0.25);
    }

    private static void BySuitcase(Svg s, Rng rng)
    {
        s.Stroke("M28 30 V20 H50 V30", Night, 4);
        s.Path(Cut.Box(rng, 10, 30, 58, 54, 0.6), Night);
        Thread(s, 12, 31, 66, 31);
        s.Rect(22, 30, 5, 54, Lamp, 0.55);
        s.Rect(52, 30, 5, 54, Lamp, 0.55);
        s.Rect(12, 82, 6, 5, Night);
        s.Rect(60, 82, 6, 5, Night);
        // Drawn last, so its left edge overlaps the case's side at x = 68 by a few pixels and the
        // page seems to lean against it.
        Page(s, rng, 78, 64, 20, 30, 10);
    }

    private static void InBirdcage(Svg s, Rng rng)
    {
        s.Ellipse(44, 84, 30, 5, Night);
        s.Stroke("M18 82 V40 Q18 16 44 14 Q70 16 70 40 V82 M31 82 V28 Q34 18 44 15 M57 82 V28 Q54 18 44 15 M44 15 V82", Lamp, 1.4, 0.85);
        s.Stroke("M44 14 V8 M40 6 a4 4 0 1 1 8 0", Lamp, 1.6);
        Page(s, rng, 42, 76, 26, 12, -4);
        s.Path(Cut.Box(rng, 70, 50, 16, 22, 0.4), Night, 0.7);
        // The open door: its frame starts at x = 70, the cage's right-hand bar, and slants upward
        // to look swung out.
        s.Stroke("M70 50 L86 46 V68 L70 72", Lamp, 1.4, 0.85);
        s.Path("M76 18 q6 -6 10 0 q4 -4 8 -2 q-5 2 -6 6 q-6 4 -12 -4 Z", Paper, 0.85);
    }

    private static void InClock(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 0.5, (28, 16), (34, 6), (62, 6), (68, 16), (66, 90), (30, 90)), Night);
        Thread(s, 34, 7, 62, 7);
        s.Circle(48, 22, 12, Paper, 0.9);
        s.Stroke("M48 22 V13 M48 22 l6 4", Night, 1.6);
        s.Rect(36, 42, 24, 40, Shadow);
        // Turned by 6 degrees, the page spans about x = 38 to 58, inside the case opening of 36 to
        // 60. The pendulum is drawn afterwards so that it hangs in front.
        Page(s, rng, 48, 64, 18, 24, -6);
        s.Stroke("M48 42 V58", Lamp, 1.2, 0.8);
        s.Circle(48, 60, 4, Lamp, 0.5);
    }

    // Her notebook open at the last written page, the one after it torn out at the spine.
    private static void TornNotebook(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 0.5, (6, 24), (48, 30), (90, 24), (88, 82), (48, 88), (8, 82)), Night);
        s.Path(Cut.Shape(rng, 0.4, (10, 26), (47, 31), (47, 84), (12, 79)), Paper);
        // These lines drop 4 pixels across the page to follow its sloping top edge, which is why
        // they are written out here instead of coming from Page.
        s.Stroke("M14 38 L45 42 M14 46 L45 50 M14 54 L45 58 M14 62 L45 66 M14 70 L45 74", Dusk, 0.9, 0.7);
        s.Stroke("M20 29 V80", HydrangeaRed, 0.9, 0.8);
        s.Path(Cut.Shape(rng, 0.4, (49, 31), (86, 26), (84, 79), (49, 84)), Paper, 0.55);
        // The stub of the torn page, zigzagging close to the spine. It is opaque and laid over the
        // fainter next page, so the two stay distinct.
        s.Path("M49 31 L55 30 L52 38 L56 46 L51 54 L55 62 L51 70 L55 78 L49 84 Z", Paper);
        s.Stroke("M49 31 V84", Night, 1.4, 0.6);
        Thread(s, 10, 26, 47, 31);
    }

    private static void OldKey(Svg s, Rng rng)
    {
        // Its string, as it hung in the book.
        s.Stroke($"M24 30 C{Svg.N(14 + rng.Next())} 18 20 6 34 8 C44 10 {Svg.N(40 + rng.Next())} 24 30 24", Paper, 1.4, 0.7);
        // Two passes over the same key: first a night copy moved 2 pixels right and down as a
        // shadow, then the lamp-coloured key. Reversing them would put the shadow on top.
        foreach (var (dx, color, opacity) in new[] { (2.0, Night, 0.6), (0.0, Lamp, 1.0) })
        {
            // The ring is two half circles, because an SVG arc that ends where it starts draws
            // nothing.
            s.Stroke($"M{Svg.N(30 + dx)} {Svg.N(30 + dx)} m-10 0 a10 10 0 1 0 20 0 a10 10 0 1 0 -20 0", color, 5, opacity);
            s.Stroke($"M{Svg.N(38 + dx)} {Svg.N(38 + dx)} L{Svg.N(78 + dx)} {Svg.N(78 + dx)}", color, 5, opacity);
            // Only the starting point needs dx, as the rest of the outline is relative to it.
            s.Path($"M{Svg.N(64 + dx)} {Svg.N(68 + dx)} l8 -8 l4 4 l-3 3 l3 3 l-4 4 Z", color, opacity);
        }

        s.Circle(30, 30, 4.5, Night, 0.9);
        s.Stroke("M44 44 L74 74", Paper, 1, 0.5);
    }

    private static void Torch(Svg s, Rng rng)
    {
        // The beam's point at (52, 40) lies inside the torch head, which is painted later and
        // hides it, so the light seems to leave the rim.
        s.Path("M52 40 L94 6 L94 70 Z", s.Linear(true, (0, Lamp, 0.6), (1, Lamp, 0)));
        s.Path(Cut.Shape(rng, 0.4, (14, 78), (42, 50), (50, 58), (22, 86)), Night);
        s.Path(Cut.Shape(rng, 0.4, (40, 42), (52, 34), (60, 46), (50, 60)), Shadow);
        s.Stroke("M52 34 L60 46", Paper, 3, 0.85);
        s.Stroke("M18 76 L44 50", Lamp, 1.2, 0.6);
        s.Rect(28, 62, 6, 6, Dusk);
    }
}
