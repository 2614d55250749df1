using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// TRUEEND1: the morning after. The living room empty, the tall clock set right again and going,
/// its pendulum caught in its swing; the window beside it clear, the last drops on the glass in
/// the sun, the hydrangeas bright in the garden; and down the garden path to the gate the two of
/// them walking away together, her hand in his, the black umbrella furled.
/// </summary>
internal static class ClockSetRight
{
    private const double _width = 640;
    private const double _height = 1136;
    private const double _floor = 930;

    private static readonly (double X, double Y, double W, double H) _window = (300, 210, 290, 470);

    public static string Draw()
    {
        var s = new Svg(_width, _height);
        var rng = Rng.For("TRUEEND1");
        s.Rect(0, 0, _width, _height, s.Linear(false, (0, Shadow, 1), (0.5, Dusk, 1), (0.82, Dusk, 1), (1, Shadow, 1)));
        Garden(s, rng);
        WindowFrame(s, rng);
        Floor(s, rng);
        Clock(s, rng, 150, 150);
        s.Glow(440, 420, 320, 360, Paper, 0.16);
        s.Glow(450, 700, 360, 300, Lamp, 0.08);
        s.Vignette(0.6);
        return s.ToString();
    }

    // Through the glass: the sky clearing, the sun, the wet garden, and the two of them on the path to the gate.
    private static void Garden(Svg s, Rng rng)
    {
        var (x, y, w, h) = _window;
        s.Rect(x, y, w, h, s.Linear(false, (0, Dusk, 1), (0.3, Paper, 0.85), (0.55, Paper, 0.9), (1, Dusk, 1)));
        s.Glow(x + (w * 0.78), y + (h * 0.18), 170, 150, Lamp, 0.55);
        s.Path(Cut.Blob((x + 10, y + 120), (x + 90, y + 96), (x + 170, y + 126), (x + 100, y + 150)), Paper, 0.7);
        s.Path(Cut.Shape(rng, 1.5, (x, y + (h * 0.58)), (x + (w * 0.3), y + (h * 0.52)), (x + (w * 0.6), y + (h * 0.56)), (x + w, y + (h * 0.5)), (x + w, y + h), (x, y + h)), Shadow);
        s.Path($"M{Svg.N(x + (w * 0.56))} {Svg.N(y + h)} L{Svg.N(x + (w * 0.71))} {Svg.N(y + (h * 0.6))} L{Svg.N(x + (w * 0.77))} {Svg.N(y + (h * 0.6))} L{Svg.N(x + (w * 0.98))} {Svg.N(y + h)} Z", Paper, 0.45);
        s.Rect(x + (w * 0.67), y + (h * 0.5), 4, h * 0.1, Night);
        s.Rect(x + (w * 0.81), y + (h * 0.5), 4, h * 0.1, Night);
        s.Path($"M{Svg.N(x + (w * 0.65))} {Svg.N(y + (h * 0.5))} L{Svg.N(x + (w * 0.745))} {Svg.N(y + (h * 0.46))} L{Svg.N(x + (w * 0.845))} {Svg.N(y + (h * 0.5))} Z", Night);
        foreach (var (cx, cy, r, color) in new[] { (0.1, 0.74, 34.0, HydrangeaBlue), (0.28, 0.82, 30.0, HydrangeaViolet), (0.9, 0.72, 32.0, HydrangeaViolet), (0.96, 0.9, 36.0, HydrangeaBlue), (0.06, 0.95, 30.0, HydrangeaViolet) })
        {
            Scenery.Hydrangea(s, rng, x + (w * cx), y + (h * cy), r, color);
        }

        var (her, him, feet) = (x + (w * 0.73), x + (w * 0.8), y + (h * 0.74));
        BackFigures.Her(s, her, feet, 92);
        BackFigures.Him(s, him, feet + 1, 98);
        s.Stroke($"M{Svg.N(her + 6)} {Svg.N(feet - 50)} L{Svg.N(him - 6)} {Svg.N(feet - 48)}", Night, 3);
        s.Stroke($"M{Svg.N(him + 8)} {Svg.N(feet - 52)} L{Svg.N(him + 14)} {Svg.N(feet - 10)}", Night, 3.5);

        // The last drops on the glass, lit by the sun.
        for (var drop = 0; drop < 26; drop++)
        {
            var (dx, dy) = (rng.Between(x + 6, x + w - 6), rng.Between(y + 6, y + (h * 0.6)));
            s.Circle(dx, dy, rng.Between(1.5, 3), Paper, 0.7);
            s.Circle(dx - 0.6, dy - 0.6, 0.8, Lamp, 0.9);
        }
    }

    // The window's frame and bars, the sill catching the sun.
    private static void WindowFrame(Svg s, Rng rng)
    {
        var (x, y, w, h) = _window;
        s.Path(Cut.Box(rng, x - 16, y - 16, w + 32, 16, 1), Night);
        s.Path(Cut.Box(rng, x - 16, y + h, w + 32, 24, 1), Shadow);
        s.Stroke($"M{Svg.N(x - 14)} {Svg.N(y + h + 1)} H{Svg.N(x + w + 14)}", Paper, 3, 0.8);
        s.Rect(x - 16, y - 16, 16, h + 16, Night);
        s.Rect(x + w, y - 16, 16, h + 16, Night);
        s.Rect(x + (w / 2) - 5, y, 10, h, Night);
        s.Rect(x, y + (h * 0.42), w, 9, Night);
    }

    // The floor's boards, the window's light lying across them toward the clock.
    private static void Floor(Svg s, Rng rng)
    {
        s.Path(Cut.Shape(rng, 1.5, (0, _floor), (_width, _floor), (_width, _height), (0, _height)), s.Linear(false, (0, Dusk, 1), (1, Shadow, 1)));
        for (var y = _floor + 30.0; y < _height; y += 44)
        {
            s.Stroke($"M0 {Svg.N(y)} H{Svg.N(_width)}", Shadow, 2, 0.7);
        }

        s.Path($"M{_window.X + 20} {_floor} L{_window.X + _window.W - 10} {_floor} L{_window.X + 120} {_height} L{_window.X - 240} {_height} Z", Paper, 0.22);
    }

    // The same tall clock as in the living room, set right: a little past seven, its pendulum swinging.
    private static void Clock(Svg s, Rng rng, double cx, double top)
    {
        var floor = _floor + 10;
        s.Path(Cut.Shape(rng, 1.2, (cx - 70, floor), (cx + 70, floor), (cx + 70, top + 200), (cx + 90, top + 184), (cx + 90, top + 34), (cx, top - 10), (cx - 90, top + 34), (cx - 90, top + 184), (cx - 70, top + 200)), Night);
        s.Stroke($"M{Svg.N(cx + 72)} {Svg.N(top + 210)} V{Svg.N(floor - 4)} M{Svg.N(cx + 90)} {Svg.N(top + 40)} V{Svg.N(top + 180)}", Paper, 3, 0.5);
        var face = (X: cx, Y: top + 108);
        s.Circle(face.X, face.Y, 64, Paper, 0.95);
        s.Circle(face.X, face.Y, 64, s.Radial(face.X, face.Y, 64, 64, (0.6, Lamp, 0), (1, Lamp, 0.45)));
        for (var hour = 0; hour < 12; hour++)
        {
            var a = hour * Math.PI / 6;
            s.Stroke($"M{Svg.N(face.X + (Math.Sin(a) * 50))} {Svg.N(face.Y - (Math.Cos(a) * 50))} L{Svg.N(face.X + (Math.Sin(a) * 57))} {Svg.N(face.Y - (Math.Cos(a) * 57))}", Night, 3);
        }

        var (hourHand, minuteHand) = ((7 + (7 / 60.0)) * Math.PI / 6, 7 * Math.PI / 30);
        s.Stroke($"M{Svg.N(face.X)} {Svg.N(face.Y)} L{Svg.N(face.X + (Math.Sin(hourHand) * 30))} {Svg.N(face.Y - (Math.Cos(hourHand) * 30))}", Night, 6);
        s.Stroke($"M{Svg.N(face.X)} {Svg.N(face.Y)} L{Svg.N(face.X + (Math.Sin(minuteHand) * 46))} {Svg.N(face.Y - (Math.Cos(minuteHand) * 46))}", Night, 3.5);
        s.Circle(face.X, face.Y, 5, Night);

        // The trunk's glass door, the pendulum out to one side of its swing, its path faint behind it.
        var (doorTop, doorBottom) = (top + 220, top + 560);
        s.Path(Cut.Box(rng, cx - 44, doorTop, 88, doorBottom - doorTop, 1), s.Linear(false, (0, Shadow, 1), (1, Night, 1)));
        var pivot = (X: cx, Y: doorTop + 10);
        const double length = 270;
        foreach (var (angle, opacity) in new[] { (-9.0, 0.12), (-3.0, 0.2), (3.0, 0.35), (8.0, 1.0) })
        {
            var a = angle * Math.PI / 180;
            var bob = (X: pivot.X + (Math.Sin(a) * length), Y: pivot.Y + (Math.Cos(a) * length));
            s.Stroke($"M{Svg.N(pivot.X)} {Svg.N(pivot.Y)} L{Svg.N(bob.X)} {Svg.N(bob.Y)}", Lamp, 3, 0.8 * opacity);
            s.Circle(bob.X, bob.Y, 20, Lamp, opacity);
        }

        s.Circle(pivot.X + (Math.Sin(8 * Math.PI / 180) * length) - 5, pivot.Y + (Math.Cos(8 * Math.PI / 180) * length) - 5, 6, Paper, 0.75);
        s.Rect(cx - 44, doorTop, 88, doorBottom - doorTop, s.Linear(true, (0, Paper, 0), (0.8, Paper, 0.1), (1, Paper, 0.25)));
        s.Path(Cut.Box(rng, cx - 90, floor - 70, 180, 70, 1.5), Night);
        s.Glow(cx + 40, top + 300, 160, 420, Paper, 0.1);
    }
}
