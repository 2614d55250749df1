using Game.Scenes;
using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>The two backdrops the characters stand in front of: the school yard in the rain and the inside of her closet.</summary>
internal static class Backdrops
{
    public static string SchoolYard(RoomExtent extent)
    {
        var c = new RoomCanvas("Kotei", extent);
        var s = c.Svg;
        s.Rect(0, 0, s.Width, s.Height, s.Linear(false, (0, Night, 1), (0.55, Shadow, 1), (0.8, Dusk, 1)));
        // The school: a long block, a few classrooms still lit.
        var left = c.X(-4);
        var right = c.X(8);
        s.Path(Cut.Shape(c.Rng, 2, (left, 760), (left, 260), (right, 260), (right, 760)), Night);
        s.Path(Cut.Box(c.Rng, c.X(1.4), 170, 220, 100, 2), Night);
        // Three floors of panes start at 300, 440 and 580; the lowest ends at 660, above the
        // ground at 760.
        for (var floor = 0; floor < 3; floor++)
        {
            for (var x = left + 40; x < right - 60; x += 110)
            {
                // One draw per window, kept because the pane's colour, its opacity and the glow
                // must agree.
                var lit = c.Rng.Next() > 0.72;
                s.Rect(x, 300 + (floor * 140), 70, 80, lit ? Lamp : Shadow, lit ? 0.8 : 0.7);
                if (lit)
                {
                    s.Glow(x + 35, 340 + (floor * 140), 90, 70, Lamp, 0.2);
                }
            }
        }

        // The yard: wet ground, a fence, a lamp post and a bare tree.
        s.Path(Cut.Shape(c.Rng, 2, (0, 760), (s.Width, 760), (s.Width, s.Height), (0, s.Height)), s.Linear(false, (0, Dusk, 1), (0.5, Shadow, 1), (1, Night, 1)));
        for (var i = 0; i < 7; i++)
        {
            s.Ellipse(c.Rng.Between(100, s.Width - 100), c.Rng.Between(820, 940), c.Rng.Between(80, 180), c.Rng.Between(6, 12), Dusk, 0.7);
        }

        // Pales and rails go into a single path, so at 0.9 opacity their crossings do not come out
        // darker.
        var fence = new System.Text.StringBuilder();
        for (var x = 0.0; x < s.Width; x += 24)
        {
            fence.Append($"M{Svg.N(x)} 760 V650 ");
        }

        s.Stroke(fence.ToString() + $"M0 660 H{Svg.N(s.Width)} M0 720 H{Svg.N(s.Width)}", Night, 3, 0.9);
        var post = c.X(-1.1);
        s.Rect(post - 5, 380, 10, 480, Night);
        s.Path($"M{post - 30} 380 h60 l-10 -24 h-40 Z", Night);
        s.Ellipse(post, 384, 22, 6, Paper);
        s.Glow(post, 520, 300, 360, Lamp, 0.35);
        s.Glow(post, 860, 240, 40, Lamp, 0.4);
        var tree = c.X(9.5);
        s.Stroke($"M{tree} 880 C{tree - 10} 700 {tree + 20} 560 {tree - 40} 380 M{tree - 10} 640 C{tree + 60} 560 {tree + 120} 520 {tree + 160} 420 M{tree - 30} 500 C{tree - 100} 440 {tree - 140} 400 {tree - 180} 330", Night, 18);
        HouseProps.Rainy(c, 0, 0, s.Width, 950);
        // Laid over the rain as well: dark at the two ends, clear between 0.25 and 0.8.
        s.Rect(0, 0, s.Width, s.Height, s.Linear(false, (0, Night, 0.6), (0.25, Night, 0), (0.8, Night, 0), (1, Night, 0.6)));
        return s.ToString();
    }

    /// <summary>Her closet in the dark: the back boards, the rail and two of her uniforms at the sides, nothing more to see.</summary>
    public static string Closet(RoomExtent extent)
    {
        var c = new RoomCanvas("Closet", extent);
        var s = c.Svg;
        s.Rect(0, 0, s.Width, s.Height, Night);
        for (var x = 0.0; x < s.Width; x += 92)
        {
            s.Path(Cut.Box(c.Rng, x + 2, -4, 88, s.Height + 8, 1.2), Shadow, 0.45);
        }

        s.Rect(0, 120, s.Width, 10, Shadow);
        foreach (var x in new[] { c.X(-2.4), c.X(4.4) })
        {
            s.Stroke($"M{x} 126 q0 -20 14 -20 M{x} 130 l-60 40 h120 Z", Shadow, 4);
            s.Path(Cut.Shape(c.Rng, 3, (x - 70, 170), (x + 70, 170), (x + 90, 700), (x + 40, 760), (x - 40, 760), (x - 90, 700)), Night);
            s.Path(Cut.Shape(c.Rng, 2, (x - 10, 170), (x + 10, 170), (x + 4, 260), (x - 4, 260)), Paper, 0.35);
        }

        s.Rect(0, 0, s.Width, s.Height, s.Radial(c.X(1), 470, s.Width * 0.4, 560, (0.3, Night, 0), (1, Night, 0.95)));
        return s.ToString();
    }

    /// <summary>
    /// What the torch shows on the closet's back boards (its layer, drawn over <paramref name="wall"/>):
    /// its circle of light, and in it the photographs of him, each a day she watched, round the nail
    /// the last page hung from, a torn corner still on it. Fades to nothing at the layer's edges.
    /// </summary>
    public static void ClosetPhotos(RoomCanvas c, RoomObject wall)
    {
        var s = c.Svg;
        var (mid, top) = (c.X(wall.X), 470.0);
        var reach = c.X(wall.Right) - mid;
        s.Glow(mid, top, reach, 420, Dusk, 0.95);
        s.Glow(mid, top, reach * 0.6, 260, Paper, 0.22);
        (double X, double Y, double Tilt, PhotoScenes.Scene Scene)[] prints =
        [
            (-70, -250, -3, PhotoScenes.HisWindow), (90, -220, 4, PhotoScenes.Canteen), (-130, -90, -5, PhotoScenes.WayToSchool),
            (130, -70, 6, PhotoScenes.Library), (-120, 90, 5, PhotoScenes.Asleep), (120, 110, -4, PhotoScenes.WithHer),
            (-40, 240, 2, PhotoScenes.Bicycle), (90, 260, -6, PhotoScenes.CloseUp),
        ];
        foreach (var (x, y, tilt, scene) in prints)
        {
            // The farther from the torch's middle, the deeper in the dark.
            var lit = Math.Clamp(1.15 - (Math.Sqrt((x * x) + (y * y * 0.4)) / 260), 0.45, 1);
            s.Group("translate(0 0)", () => ClosetPhotoWall.Print(s, c.Rng, mid + x, top + y, 84, 62, tilt, scene), lit);
        }

        // The nail in the middle, a corner of the lined page still caught on it.
        s.Path($"M{Svg.N(mid - 20)} {top - 6} L{Svg.N(mid + 24)} {top - 10} L{Svg.N(mid + 16)} {top + 4} L{Svg.N(mid + 4)} {top + 12} L{Svg.N(mid - 8)} {top + 16} Z", Paper, 0.95);
        s.Stroke($"M{Svg.N(mid - 12)} {top - 8} L{Svg.N(mid - 14)} {top + 14}", HydrangeaRed, 1, 0.6);
        s.Circle(mid, top - 8, 4, Lamp);
    }
}
