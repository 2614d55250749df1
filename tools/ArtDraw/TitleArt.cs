using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>The title's two pictures: the old house on a rainy night, and the same with her waiting at the gate.</summary>
internal static class TitleArt
{
    public static string Picture(bool withHer)
    {
        var s = new Svg(640, 1136);
        var rng = Rng.For("title");
        s.Rect(0, 0, 640, 1136, s.Linear(false, (0, Night, 1), (0.55, Shadow, 1), (0.85, Dusk, 1), (1, Night, 1)));
        // The house: a steep roof, one window with the lamp in it.
        s.Path(Cut.Shape(rng, 2.5, (40, 700), (40, 470), (0, 470), (190, 330), (330, 430), (330, 380), (360, 380), (360, 450), (420, 470), (420, 700)), Night);
        s.Path(Cut.Shape(rng, 2, (300, 700), (300, 540), (620, 540), (620, 700)), Night);
        s.Path(Cut.Shape(rng, 2, (280, 540), (460, 470), (640, 540)), Night);
        s.Glow(150, 540, 170, 150, Lamp, 0.4);
        s.Rect(115, 500, 70, 84, Lamp);
        s.Rect(148, 500, 4, 84, Night);
        s.Rect(115, 540, 70, 4, Night);
        s.Rect(480, 590, 46, 56, Shadow, 0.9);
        // Garden wall, gate and the lantern by it.
        s.Path(Cut.Shape(rng, 2, (0, 760), (0, 690), (380, 690), (380, 760)), Night);
        s.Path(Cut.Shape(rng, 2, (520, 760), (520, 690), (640, 690), (640, 760)), Night);
        s.Rect(372, 600, 18, 170, Night);
        s.Rect(510, 600, 18, 170, Night);
        s.Path("M360 606 L450 572 L540 606 Z", Night);
        s.Rect(384, 640, 16, 24, Lamp, 0.9);
        s.Glow(392, 652, 160, 150, Lamp, 0.35);
        // The outer row of hydrangeas along the wall, blue and violet; the red clump grows deep in the garden, out of sight.
        foreach (var (x, color) in new[] { (40.0, HydrangeaBlue), (110.0, HydrangeaViolet), (190.0, HydrangeaBlue), (270.0, HydrangeaViolet), (330.0, HydrangeaBlue), (600.0, HydrangeaBlue) })
        {
            for (var i = 0; i < 22; i++)
            {
                s.Circle(x + rng.Between(-34, 34), 735 + rng.Between(-18, 18), rng.Between(6, 10), color, rng.Between(0.6, 0.95));
            }
        }

        // The wet road toward the gate.
        s.Path("M0 760 H640 V1136 H0 Z", s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        s.Path("M390 760 L510 760 L640 1136 L200 1136 Z", Dusk, 0.35);
        s.Glow(450, 800, 150, 30, Lamp, 0.35);
        if (withHer)
        {
            KirihaStanding.UnderUmbrella(s, new FigureFrame(460, 980 - (KirihaStanding.Heads * 40), 40));
            s.Ellipse(460, 984, 70, 8, Night, 0.7);
        }

        var rain = new System.Text.StringBuilder();
        for (var i = 0; i < 420; i++)
        {
            rain.Append($"M{Svg.N(rng.Between(0, 640))} {Svg.N(rng.Between(0, 1100))} l-4 {Svg.N(rng.Between(14, 30))} ");
        }

        s.Stroke(rain.ToString(), Paper, 1, 0.2);
        s.Vignette(0.9);
        return s.ToString();
    }
}
