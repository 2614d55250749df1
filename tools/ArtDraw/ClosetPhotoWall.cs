using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// CG3: the closet's back boards in the torch's circle, papered with photos of him, each a
/// different day she watched: on the way to school, in the canteen, asleep through the curtains'
/// gap, in the library, on his bicycle, at the gate beside 雪丸 with her face scratched away, his
/// window at night, his face too close. In the middle the nail the last page hung from, a torn
/// corner still on it. Beyond the circle the photos go on into the dark.
/// </summary>
internal static class ClosetPhotoWall
{
    private const double _width = 640;
    private const double _height = 1136;
    private static readonly (double X, double Y) _torch = (318, 560);

    // The prints in the torch's circle, by their centre, size, tilt and what each shows.
    private static readonly (double X, double Y, double W, double H, double Tilt, PhotoScenes.Scene Scene)[] _lit =
    [
        (322, 262, 122, 88, -2, PhotoScenes.HisWindow),
        (196, 392, 150, 106, -5, PhotoScenes.WayToSchool),
        (444, 380, 146, 104, 4, PhotoScenes.Canteen),
        (156, 610, 124, 92, 7, PhotoScenes.Library),
        (486, 612, 128, 96, -6, PhotoScenes.WithHer),
        (330, 730, 116, 156, -3, PhotoScenes.Asleep),
        (182, 828, 126, 92, 3, PhotoScenes.Bicycle),
        (482, 838, 108, 132, 5, PhotoScenes.CloseUp),
    ];

    private static readonly PhotoScenes.Scene[] _scenes =
        [PhotoScenes.WayToSchool, PhotoScenes.Canteen, PhotoScenes.Asleep, PhotoScenes.Library, PhotoScenes.Bicycle, PhotoScenes.HisWindow, PhotoScenes.CloseUp];

    public static string Draw()
    {
        var s = new Svg(_width, _height);
        var rng = Rng.For("CG3");
        s.Rect(0, 0, _width, _height, Night);
        Boards(s, rng);

        // The rest of the wall, print over print into the dark.
        var scene = 0;
        for (var y = 40.0; y < _height; y += 104)
        {
            for (var x = 10.0 + ((y / 104 % 2) * 60); x < _width; x += 118)
            {
                var (px, py) = (x + rng.Between(-14, 14), y + rng.Between(-12, 12));
                // The board where the last page hung stays bare.
                if (Math.Abs(px - 318) < 110 && Math.Abs(py - 560) < 100)
                {
                    continue;
                }

                // Far out in the dark only the prints' pale borders show; what is on them is lost.
                var portrait = rng.Next() > 0.6;
                var seen = Math.Pow((px - _torch.X) / 330, 2) + Math.Pow((py - _torch.Y) / 370, 2) < 1;
                Print(s, rng, px, py, portrait ? 84 : 112, portrait ? 112 : 84, rng.Between(-8, 8), seen ? _scenes[scene++ % _scenes.Length] : Unseen);
            }
        }

        foreach (var (x, y, w, h, tilt, draw) in _lit)
        {
            Print(s, rng, x, y, w, h, tilt, draw);
        }

        TornCorner(s);

        // Only the torch's circle shows them, its edge a little brighter; past it the dark.
        s.Rect(0, 0, _width, _height, s.Radial(_torch.X, _torch.Y, 360, 400, (0, Night, 0), (0.62, Night, 0.12), (0.72, Night, 0.55), (0.86, Night, 0.9), (1, Night, 0.97)));
        s.Ellipse(_torch.X, _torch.Y, 300, 335, s.Radial(_torch.X, _torch.Y, 300, 335, (0.8, Lamp, 0), (0.93, Lamp, 0.12), (1, Lamp, 0)));
        s.Glow(_torch.X, _torch.Y, 260, 290, Lamp, 0.16);
        s.Vignette(0.95);
        return s.ToString();
    }

    private static void Unseen(Svg s, double w, double h)
    {
        s.Rect(0, 0, w, h, Dusk);
        s.Ellipse(w * 0.5, h * 0.6, w * 0.2, h * 0.3, Night, 0.6);
    }

    // The closet's back: upright boards, dark seams between them.
    private static void Boards(Svg s, Rng rng)
    {
        for (var x = 0.0; x < _width; x += 92)
        {
            s.Path(Cut.Box(rng, x + 2, -4, 88, _height + 8, 1.2), Shadow);
            s.Stroke($"M{Svg.N(x + 30)} 0 C{Svg.N(x + 40)} 300 {Svg.N(x + 20)} 700 {Svg.N(x + 34)} {Svg.N(_height)}", Dusk, 1.5, 0.3);
        }
    }

    /// <summary>A print pinned to the board: its shadow, the white border, the picture, a pin or a strip of tape.</summary>
    public static void Print(Svg s, Rng rng, double x, double y, double w, double h, double tilt, PhotoScenes.Scene scene)
    {
        var taped = rng.Next() > 0;
        s.Group($"translate({Svg.N(x)} {Svg.N(y)}) rotate({Svg.N(tilt)})", () =>
        {
            s.Rect((-w / 2) - 2, (-h / 2) + 2, w + 12, h + 16, Night, 0.6);
            s.Rect((-w / 2) - 6, (-h / 2) - 6, w + 12, h + 18, Paper, 0.92);
            s.Group($"translate({Svg.N(-w / 2)} {Svg.N(-h / 2)})", () => scene(s, w, h));
            s.Rect(-w / 2, -h / 2, w, h, s.Linear(false, (0, Paper, 0.12), (0.4, Paper, 0), (1, Night, 0.12)));
            if (taped)
            {
                s.Rect(-14, (-h / 2) - 12, 28, 12, Paper, 0.45);
            }
            else
            {
                s.Circle(0, (-h / 2) - 1, 3.5, Dusk);
                s.Circle(-1, (-h / 2) - 2, 1.2, Paper, 0.8);
            }
        });
    }

    // Where the last page was nailed: the nail, and a corner of the lined page torn off with it.
    private static void TornCorner(Svg s)
    {
        var (x, y) = (318.0, 540.0);
        s.Path($"M{Svg.N(x - 26)} {Svg.N(y - 8)} L{Svg.N(x + 30)} {Svg.N(y - 12)} L{Svg.N(x + 22)} {Svg.N(y + 4)} L{Svg.N(x + 10)} {Svg.N(y + 10)} L{Svg.N(x + 2)} {Svg.N(y + 22)} L{Svg.N(x - 8)} {Svg.N(y + 14)} L{Svg.N(x - 18)} {Svg.N(y + 18)} Z", Paper, 0.95);
        s.Stroke($"M{Svg.N(x - 22)} {Svg.N(y + 2)} L{Svg.N(x + 22)} {Svg.N(y - 1)} M{Svg.N(x - 14)} {Svg.N(y + 12)} L{Svg.N(x + 8)} {Svg.N(y + 10)}", HydrangeaBlue, 1, 0.5);
        s.Stroke($"M{Svg.N(x - 16)} {Svg.N(y - 10)} L{Svg.N(x - 18)} {Svg.N(y + 18)}", HydrangeaRed, 1, 0.6);
        s.Circle(x, y - 2, 4.5, Night);
        s.Circle(x - 1, y - 3, 1.6, Lamp, 0.8);
    }
}
