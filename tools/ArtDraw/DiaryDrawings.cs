/*
 * Draws the diary's pictures as SVG text on a 520 by 360 sheet. Draw looks up a page by index,
 * makes a Page for it, lets the drawing's method put its strokes on it, and calls Finish for the
 * text. The drawing methods speak in simple figures such as Person, Heart or Scribble, and nearly
 * all of these end in Page.Line, which adds the wobble. Strokes paint over earlier ones, and they
 * share one random sequence, so the order of calls shapes the picture twice over.
 */
using System.Text;
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>Her drawings in the diary: crayon on lined paper, wobbly, a few colours, darker and more crowded page by page.</summary>
internal static class DiaryDrawings
{
    /// <summary>
    /// The drawings' points are plain numbers made for this size. Changing it alters the paper, its
    /// ruling and the rain, but leaves the figures where they are.
    /// </summary>
    public const double Width = 520;
    public const double Height = 360;

    private const string _pencil = "#4a4038";

    /// <summary>Each drawing's name and its drawing, in the order the pages come in the story.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Page> Draw)> All =
    [
        ("Diary05", TapedUmbrella), ("Diary08", LibraryWindow), ("Diary10", UnderTheStreetLamp), ("Diary14", YellowUmbrellaPair),
        ("Diary12", PencilJar), ("Diary11", ParentsCrying), ("Diary07", Stairs), ("Diary09", CutTelephone),
        ("Diary13", LetterInLocker), ("Diary01", Hydrangeas), ("Diary06", ThingsIDoNotWant), ("Diary02", GirlAtTheDoor),
        ("Diary03", BirdFlyingOff), ("Diary04", LockedCage), ("Diary16", PickleRoom), ("Diary15", ClosedEye),
        ("Diary17", HimAtTheDesk), ("Diary18", ClosetFullOfHim),
    ];

    /// <summary>
    /// The index must lie within All, or the lookup throws. A new Page is made on each call, so
    /// nothing carries over from one drawing to the next.
    /// </summary>
    public static string Draw(int index)
    {
        var (name, draw) = All[index];
        // Darkness runs from 0 on the first page to 1 on the last by place in the list, not by the
        // number in the name: Diary01 stands at index 9 and gets 9/17, about 0.53. The cast
        // prevents integer division, which would give 0 for all but the last.
        var page = new Page(name, index / (double)(All.Count - 1));
        draw(page);
        return page.Finish();
    }

    private static void TapedUmbrella(Page p)
    {
        // Line leaves its outline open, so a closed shape repeats its first point at the end. Both
        // ends wobble separately, so the corner need not quite meet.
        p.Line(_pencil, 4, (120, 300), (400, 300), (400, 250), (120, 250), (120, 300));
        p.Line(_pencil, 3, (300, 60), (300, 240));
        p.Line(_pencil, 3, (300, 240), (300, 252), (286, 262));
        p.Line(Night, 6, (210, 120), (300, 60), (390, 120), (300, 100), (210, 120));
        // Comes after the pole, which runs from 60 to 240, to cover its stretch from 200 to 230.
        p.Line(Lamp, 6, (300, 200), (300, 230));
        p.Heart(440, 90, 24, HydrangeaRed);
    }

    private static void LibraryWindow(Page p)
    {
        p.Line(_pencil, 4, (40, 40), (480, 40), (480, 320), (40, 320), (40, 40));
        p.Line(_pencil, 3, (260, 40), (260, 320));
        p.Line(Dusk, 2, (60, 240), (460, 240));
        // Size gives the distance: this figure is 46 high with its feet near the line at 240, the
        // other 110 high on the frame's lower edge.
        p.Person(360, 236, 46, Night, false);
        p.Umbrella(360, 180, 32, Night);
        p.Person(110, 320, 110, HydrangeaRed, true);
    }

    private static void UnderTheStreetLamp(Page p)
    {
        p.Line(_pencil, 5, (120, 330), (120, 70), (160, 60));
        p.Scribble(140, 70, 30, 20, Lamp, 6);
        p.Person(130, 330, 90, HydrangeaRed, true);
        p.Line(_pencil, 4, (300, 330), (300, 140), (390, 80), (480, 140), (480, 330));
        p.Scribble(360, 160, 40, 36, Lamp, 8);
        // The two strokes below start at this loop's centre, so move the three together.
        p.Loop(420, 240, 30, 30, _pencil);
        p.Line(_pencil, 3, (420, 240), (420, 218));
        p.Line(_pencil, 3, (420, 240), (432, 244));
    }

    private static void YellowUmbrellaPair(Page p)
    {
        p.Umbrella(260, 100, 110, Umbrella);
        p.Person(220, 320, 150, Night, false);
        p.Person(310, 320, 140, _pencil, true);
        // Must follow the second figure: it covers 290 to 330 by 190 to 230, over a head centred
        // at about (310, 202).
        p.Scribble(290, 190, 40, 40, Night, 24);
    }

    private static void PencilJar(Page p)
    {
        p.Line(_pencil, 4, (180, 80), (180, 320), (340, 320), (340, 80));
        p.Line(_pencil, 3, (170, 80), (350, 80));
        for (var i = 0; i < 7; i++)
        {
            // Feet stand 20 apart from 200 to 320, inside the jar's 180 to 340; only the upper
            // ends lean by the extra wobble.
            var x = 200 + (i * 20);
            p.Line(i % 2 == 0 ? Lamp : Shadow, 8, (x, 300), (x + p.Wobble(10), 230 + p.Wobble(20)));
        }

        p.Heart(420, 120, 20, HydrangeaRed);
    }

    private static void ParentsCrying(Page p)
    {
        p.Person(140, 320, 170, HydrangeaViolet, true);
        // The tears start just above the chin: a 170-high figure standing on 320 has its head
        // centred at 177 with a radius of 27.
        p.Line(HydrangeaBlue, 3, (128, 200), (124, 230));
        p.Line(HydrangeaBlue, 3, (152, 200), (156, 230));
        p.Person(260, 320, 190, Shadow, false);
        p.Line(HydrangeaRed, 3, (230, 120), (250, 100), (270, 120), (290, 100));
        p.Person(400, 320, 90, HydrangeaRed, true);
        p.Line(_pencil, 4, (440, 320), (500, 320), (500, 270), (440, 270), (440, 320));
    }

    private static void Stairs(Page p)
    {
        p.Line(_pencil, 5, (40, 320), (120, 320), (120, 270), (200, 270), (200, 220), (280, 220), (280, 170), (360, 170), (360, 120), (480, 120));
        // Both figures stand on treads: feet at 120 on the top one, and at 170 on the one from 280
        // to 360.
        p.Person(420, 120, 80, HydrangeaRed, true);
        p.Person(330, 170, 90, HydrangeaViolet, true);
        p.Line(_pencil, 3, (370, 110), (400, 100));
        p.Scribble(80, 300, 70, 20, Night, 30);
    }

    private static void CutTelephone(Page p)
    {
        p.Line(Night, 5, (180, 200), (340, 200), (360, 280), (160, 280), (180, 200));
        p.Line(Night, 7, (160, 180), (200, 150), (320, 150), (360, 180));
        p.Line(_pencil, 3, (360, 260), (420, 280), (440, 300));
        // The two red strokes cross at (444, 298), beside the cord's loose end at (440, 300).
        p.Line(HydrangeaRed, 4, (432, 284), (456, 312));
        p.Line(HydrangeaRed, 4, (456, 284), (432, 312));
        p.Rain(40);
    }

    private static void LetterInLocker(Page p)
    {
        p.Line(_pencil, 4, (60, 40), (260, 40), (260, 320), (60, 320), (60, 40));
        // One line draws the envelope and its flap: after coming back to (100, 200) it dips to
        // (160, 240) and rises to the other corner.
        p.Line(Night, 4, (100, 200), (220, 200), (220, 280), (100, 280), (100, 200), (160, 240), (220, 200));
        p.Umbrella(380, 120, 70, Umbrella);
        p.Person(380, 320, 150, _pencil, true);
        p.Line(_pencil, 3, (360, 220), (400, 220));
    }

    private static void Hydrangeas(Page p)
    {
        p.Scribble(60, 250, 400, 70, Soil, 40);
        foreach (var (x, color) in new[] { (120.0, HydrangeaBlue), (260.0, HydrangeaRed), (400.0, HydrangeaViolet) })
        {
            // Nine small loops scattered about (x, 180) make one flower head. The stem below it
            // ends at 260, within the soil that begins at 250.
            for (var i = 0; i < 9; i++)
            {
                p.Loop(x + p.Wobble(40), 180 + p.Wobble(30), 14, 14, color);
            }

            p.Line(Dusk, 4, (x, 210), (x, 260));
        }

        p.Line(_pencil, 4, (460, 320), (470, 220));
        p.Line(_pencil, 6, (470, 220), (478, 200));
    }

    private static void ThingsIDoNotWant(Page p)
    {
        p.Umbrella(90, 110, 50, HydrangeaBlue);
        p.Line(_pencil, 4, (200, 80), (300, 80), (300, 130), (200, 130), (200, 80));
        p.Line(_pencil, 4, (340, 70), (460, 70), (460, 140), (340, 140), (340, 70), (400, 110), (460, 70));
        p.Line(_pencil, 4, (80, 200), (440, 200), (440, 330), (80, 330), (80, 200));
        p.Scribble(100, 220, 320, 90, Night, 60);
        // The strokes are centred on the three things in the upper row and come last, to cross
        // them out.
        foreach (var x in new[] { 90.0, 250.0, 400.0 })
        {
            p.Line(HydrangeaRed, 5, (x - 60, 60), (x + 60, 150));
        }
    }

    private static void GirlAtTheDoor(Page p)
    {
        p.Line(_pencil, 5, (300, 330), (300, 50), (440, 50), (440, 330));
        p.Person(220, 330, 160, _pencil, true);
        p.Line(Umbrella, 8, (180, 190), (170, 310));
        p.Scribble(40, 60, 80, 260, Night, 50);
        // Drawn after the dark scribble, which would otherwise cover it.
        p.Eye(80, 140, 14);
    }

    private static void BirdFlyingOff(Page p)
    {
        p.Heart(180, 200, 70, HydrangeaRed);
        p.Scribble(120, 150, 120, 90, HydrangeaRed, 30);
        p.Line(Night, 4, (360, 120), (380, 100), (400, 120), (420, 100), (440, 120));
        p.Line(_pencil, 3, (260, 190), (330, 150));
        p.Scribble(40, 40, 440, 40, Night, 30);
    }

    private static void LockedCage(Page p)
    {
        p.Line(Night, 4, (140, 320), (380, 320));
        p.Line(Night, 4, (140, 320), (140, 120), (260, 40), (380, 120), (380, 320));
        // Seven bars, 30 apart from 170 to 350, fall between the side walls at 140 and 380 and
        // start at the same height.
        for (var x = 170.0; x < 380; x += 30)
        {
            p.Line(Night, 3, (x, 110 - ((x - 140) * 0)), (x, 320));
        }

        p.Loop(260, 230, 24, 20, HydrangeaBlue);
        // The lock is centred on the right wall, x 380, and painted over it.
        p.Line(Lamp, 5, (360, 200), (400, 200), (400, 240), (360, 240), (360, 200));
        foreach (var y in new[] { 80.0, 130.0, 180.0 })
        {
            p.Line(HydrangeaRed, 4, (430, y), (444, y + 14), (470, y - 16));
        }
    }

    private static void PickleRoom(Page p)
    {
        // The dark ground comes first, since a scribble of 70 strokes would bury whatever lay
        // beneath it.
        p.Scribble(30, 30, 460, 300, Shadow, 70);
        p.Line(Night, 5, (120, 320), (120, 120), (260, 60), (400, 120), (400, 320), (120, 320));
        p.Loop(170, 280, 24, 34, Soil);
        p.Loop(350, 280, 24, 34, Soil);
        p.Loop(260, 270, 50, 22, HydrangeaBlue);
        p.Loop(214, 262, 14, 14, _pencil);
        p.Line(Paper, 3, (300, 180), (320, 180), (300, 200), (320, 200));
    }

    private static void ClosedEye(Page p)
    {
        p.Scribble(30, 30, 460, 300, Night, 90);
        // Lid and lashes are in Paper to stand out from the Night scribble beneath.
        p.Line(Paper, 6, (140, 180), (200, 210), (260, 220), (320, 210), (380, 180));
        foreach (var x in new[] { 180.0, 230.0, 290.0, 340.0 })
        {
            p.Line(Paper, 4, (x, 210), (x - 6, 240));
        }

        p.Line(HydrangeaRed, 5, (240, 280), (280, 280), (280, 320), (240, 320), (240, 280));
    }

    private static void HimAtTheDesk(Page p)
    {
        p.Scribble(30, 30, 460, 300, Night, 110);
        p.Line(_pencil, 5, (140, 300), (400, 300));
        p.Person(270, 300, 120, Paper, false);
        p.Eye(260, 90, 60);
        foreach (var x in new[] { 60.0, 460.0 })
        {
            p.Eye(x, 200, 20);
        }
    }

    private static void ClosetFullOfHim(Page p)
    {
        p.Scribble(20, 20, 480, 320, Night, 140);
        p.Line(HydrangeaRed, 5, (100, 330), (100, 30), (420, 30), (420, 330));
        // Four rows of seven heads, 28 in all, with centres from 134 to 398 across, inside the
        // frame of 100 to 420. The lowest row is centred at 184, above the two figures, whose
        // heads begin at 230.
        for (var y = 50.0; y < 200; y += 40)
        {
            for (var x = 120.0; x < 400; x += 44)
            {
                p.Loop(x + 14, y + 14, 12, 12, Paper);
            }
        }

        p.Person(210, 320, 90, Paper, false);
        p.Person(300, 320, 90, HydrangeaRed, true);
        p.Heart(255, 250, 20, HydrangeaRed);
    }

    /// <summary>One diary page being drawn on: lined paper, her crayon's wobble seeded by the drawing's name.</summary>
    internal sealed class Page(string name, double darkness)
    {
        /// <summary>
        /// Start is static because a field initializer cannot call an instance method; the sheet is
        /// ruled before the first stroke.
        /// </summary>
        private readonly Svg _svg = Start(darkness);
        /// <summary>
        /// Seeded by name, so renaming a drawing changes its wobble, while moving it in the list
        /// does not.
        /// </summary>
        private readonly Rng _rng = Rng.For(name);

        /// <summary>
        /// Each call takes the next number of the page's sequence, so one stroke more or less
        /// shifts the wobble of those that follow.
        /// </summary>
        public double Wobble(double amount) => _rng.Next() * amount;

        /// <summary>A crayon line through the points: two passes a little apart, as a child's hand goes over it again.</summary>
        public void Line(string color, double width, params (double X, double Y)[] points)
        {
            // Each pass draws its own wobble, so the two do not coincide. The second is thinner
            // and fainter: a width of 5 is gone over again at 3.
            for (var pass = 0; pass < 2; pass++)
            {
                var d = new StringBuilder();
                for (var i = 0; i < points.Length; i++)
                {
                    d.Append(i == 0 ? 'M' : 'L').Append(Svg.N(points[i].X + Wobble(3))).Append(' ').Append(Svg.N(points[i].Y + Wobble(3))).Append(' ');
                }

                _svg.Stroke(d.ToString(), color, width * (pass == 0 ? 1 : 0.6), pass == 0 ? 0.85 : 0.6);
            }
        }

        public void Loop(double cx, double cy, double rx, double ry, string color)
        {
            // Thirteen points 30 degrees apart; the last, at 360 degrees, falls on the first
            // again, which closes the ring that Line would leave open.
            var points = Enumerable.Range(0, 13).Select(i => (cx + (Math.Cos(i * Math.PI / 6) * rx), cy + (Math.Sin(i * Math.PI / 6) * ry))).ToArray();
            Line(color, 4, points);
        }

        /// <summary>Crayon filling a box, back and forth, more strokes for a heavier hand.</summary>
        public void Scribble(double x, double y, double w, double h, string color, int strokes)
        {
            // The number counts turning points, so n of them give n - 1 crossings, and a single
            // one leaves no visible mark.
            var points = new (double X, double Y)[strokes];
            for (var i = 0; i < strokes; i++)
            {
                // Even points lie on the left edge and odd ones on the right, going down evenly to
                // the bottom: 4 points in a height of 60 fall at 0, 20, 40 and 60 before the
                // wobble. Max keeps a single point from dividing zero by zero.
                points[i] = (x + (i % 2 == 0 ? 0 : w) + Wobble(10), y + (h * i / Math.Max(1, strokes - 1)) + Wobble(8));
            }

            Line(color, 6, points);
        }

        public void Person(double x, double feet, double height, string color, bool girl)
        {
            // The head's radius sets the other widths. For a height of 100 it is 16, so the head
            // is centred 84 above the feet and the neck lies at 68.
            var head = height * 0.16;
            Loop(x, feet - height + head, head, head, color);
            var neck = feet - height + (head * 2);
            if (girl)
            {
                Line(color, 4, (x - head, neck - head), (x - head * 1.2, neck + head));
                Line(color, 4, (x + head, neck - head), (x + head * 1.2, neck + head));
                // The dress closes on the neck, and its hem lies 0.3 of the height above the feet,
                // where the legs of both kinds of figure meet.
                Line(color, 4, (x, neck), (x - (head * 1.4), feet - (height * 0.3)), (x + (head * 1.4), feet - (height * 0.3)), (x, neck));
            }
            else
            {
                Line(color, 4, (x, neck), (x, feet - (height * 0.3)));
            }

            Line(color, 4, (x - (head * 1.5), neck + head), (x, neck + (head * 0.6)), (x + (head * 1.5), neck + head));
            Line(color, 4, (x - (head * 0.8), feet), (x, feet - (height * 0.3)), (x + (head * 0.8), feet));
        }

        public void Umbrella(double x, double top, double r, string color)
        {
            // The peak is at (x, top) and r is half the width. The rim hangs r / 2 lower, and no
            // handle is drawn.
            Line(color, 6, (x - r, top + (r * 0.5)), (x - (r * 0.6), top + (r * 0.1)), (x, top), (x + (r * 0.6), top + (r * 0.1)), (x + r, top + (r * 0.5)), (x - r, top + (r * 0.5)));
            Scribble(x - (r * 0.7), top + (r * 0.1), r * 1.4, r * 0.35, color, 8);
        }

        /// <summary>
        /// The size is half the width: 24 gives a heart 48 wide that reaches from 14.4 above y to
        /// 24 below it.
        /// </summary>
        public void Heart(double x, double y, double size, string color) =>
            Line(color, 5, (x, y + size), (x - size, y), (x - (size * 0.5), y - (size * 0.6)), (x, y - (size * 0.2)), (x + (size * 0.5), y - (size * 0.6)), (x + size, y), (x, y + size));

        public void Eye(double x, double y, double w)
        {
            // The outline is in Paper, so it shows only where something darker was drawn first. w
            // is half the eye's width.
            Line(Paper, 4, (x - w, y), (x, y - (w * 0.6)), (x + w, y), (x, y + (w * 0.5)), (x - w, y));
            Loop(x, y, w * 0.25, w * 0.25, HydrangeaRed);
        }

        public void Rain(int drops)
        {
            for (var i = 0; i < drops; i++)
            {
                // Drops skip Line and get a single pass, but take their places from the same
                // sequence. The lowest start at 320 and fall 14, so they stay on the sheet.
                var x = _rng.Between(20, Width - 20);
                var y = _rng.Between(20, Height - 40);
                _svg.Stroke($"M{Svg.N(x)} {Svg.N(y)} l-3 14", HydrangeaBlue, 2, 0.6);
            }
        }

        public string Finish()
        {
            // A veil over the finished drawing, from nothing on the first page to 0.35 on the
            // last. Finish belongs at the end and is called once, since another call would lay a
            // second veil.
            _svg.Rect(0, 0, Width, Height, Night, darkness * 0.35);
            return _svg.ToString();
        }

        private static Svg Start(double darkness)
        {
            var s = new Svg(Width, Height);
            s.Rect(0, 0, Width, Height, Paper);
            // This tint lies under the ruling and the crayon, up to 0.25 on the last page, and
            // adds to the veil laid by Finish.
            s.Rect(0, 0, Width, Height, Shadow, darkness * 0.25);
            // Nine lines, from 36 to 324; the bottom edge at 360 gets none.
            for (var y = 36.0; y < Height; y += 36)
            {
                s.Rect(0, y, Width, 1.5, HydrangeaBlue, 0.35);
            }

            s.Rect(44, 0, 1.5, Height, HydrangeaRed, 0.45);
            return s;
        }
    }
}
