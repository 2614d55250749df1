/*
 * Paints two room pictures and returns each as SVG text. Both methods make a RoomCanvas from a
 * name and an extent, and place things by c.X, which turns a room position into a picture
 * position; the other numbers are picture units. Later calls paint over earlier ones, so the order
 * runs from the back to the front. Irregular shapes draw on c.Rng in turn, so an added or removed
 * draw shifts those after it.
 */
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

    public static string Closet(RoomExtent extent)
    {
        var c = new RoomCanvas("Closet", extent);
        var s = c.Svg;
        s.Rect(0, 0, s.Width, s.Height, Night);
        var mid = c.X(1.5);
        // The torch's circle on the back board.
        s.Glow(mid, 470, 620, 520, Dusk, 0.9);
        s.Glow(mid, 470, 300, 260, Paper, 0.25);
        // What covers the board round the page: small photographs of the same boy, dozens of them.
        for (var i = 0; i < 90; i++)
        {
            var a = c.Rng.Between(0, Math.PI * 2);
            // The root keeps the photographs from bunching in the middle: a draw of 0.25 gives 330
            // rather than 225. Distances run from 120 to 540.
            var d = 120 + (Math.Sqrt(c.Rng.Between(0, 1)) * 420);
            var x = mid + (Math.Cos(a) * d * 1.2);
            var y = 470 + (Math.Sin(a) * d * 0.7);
            // Fades with distance: about 0.89 at 120, and held at 0.15 at 540, where the sum alone
            // would give 0.14.
            var fade = Math.Clamp(1.1 - (d / 560), 0.15, 0.9);
            s.Path(Cut.Box(c.Rng, x - 26, y - 34, 52, 68, 1), Paper, fade * 0.8);
            s.Rect(x - 20, y - 28, 40, 48, Shadow, fade);
            HouseProps.Person(s, x, y + 20, 40);
        }

        // The page comes after the photographs because the nearest ones reach under it.
        s.Path(Cut.Box(c.Rng, mid - 80, 360, 160, 210, 1.2), Paper, 0.95);
        for (var line = 0; line < 8; line++)
        {
            // Lines are 70 to 120 long from 62 left of the middle, so they end inside the page's
            // half-width of 80.
            s.Stroke($"M{mid - 62} {392 + (line * 22)} h{100 + c.Rng.Between(-30, 20)}", Shadow, 2, 0.6);
        }

        s.Circle(mid, 372, 5, Lamp);
        // Uniforms on the rail in front, dark against the light.
        s.Rect(0, 120, s.Width, 10, Shadow);
        // The gap between -2 and 5.2 leaves the page at 1.5 in view.
        foreach (var x in new[] { c.X(-4.5), c.X(-3.2), c.X(-2), c.X(5.2), c.X(6.5), c.X(7.8) })
        {
            s.Stroke($"M{x} 126 q0 -20 14 -20 M{x} 130 l-60 40 h120 Z", Shadow, 4);
            s.Path(Cut.Shape(c.Rng, 3, (x - 70, 170), (x + 70, 170), (x + 90, 700), (x + 40, 760), (x - 40, 760), (x - 90, 700)), Night);
            s.Path(Cut.Shape(c.Rng, 2, (x - 10, 170), (x + 10, 170), (x + 4, 260), (x - 4, 260)), Paper, 0.35);
        }

        s.Rect(0, 0, s.Width, s.Height, s.Radial(mid, 470, s.Width * 0.45, 560, (0.4, Night, 0), (1, Night, 0.95)));
        return s.ToString();
    }
}
