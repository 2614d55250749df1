using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// EndCG5: in the closet, in the thin light from the door left ajar, she cries in his arms like a
/// child. Her face close, eyes shut, tears running, her cheek against his chest; his jacket fills
/// the right of the picture, his arm goes round behind her and his hand holds the back of her
/// head; her fists gather his jacket. The photos of him on the boards behind, just seen.
/// </summary>
internal static class EmbraceInCloset
{
    private const double _width = 640;
    private const double _height = 1136;

    // The gap of the door, at the right, where the light comes from.
    private const double _gap = 606;

    public static string Draw()
    {
        var s = new Svg(_width, _height);
        var rng = Rng.For("EndCG5");
        s.Rect(0, 0, _width, _height, Night);
        Wall(s, rng);
        HisChest(s);
        s.Group("translate(268 520) rotate(14) scale(0.95)", () => CloseFace.Crying(s, rng));
        HerFists(s);
        HisArm(s);
        s.Rect(0, 0, _width, _height, s.Linear(true, (0, Night, 0.5), (0.3, Night, 0.1), (0.75, Night, 0), (1, Night, 0.15)));
        s.Glow(420, 560, 300, 440, Lamp, 0.1);
        s.Vignette(0.9);
        return s.ToString();
    }

    // The closet's boards with his photos, almost lost in the dark, and the bright line of the door's gap.
    private static void Wall(Svg s, Rng rng)
    {
        for (var x = 0.0; x < _width; x += 92)
        {
            s.Path(Cut.Box(rng, x + 2, -4, 88, _height + 8, 1.2), Shadow, 0.7);
        }

        foreach (var (x, y, w, h, tilt, scene) in new (double, double, double, double, double, PhotoScenes.Scene)[]
        {
            (96, 150, 112, 84, -6, PhotoScenes.WayToSchool), (84, 330, 84, 112, 5, PhotoScenes.Asleep),
            (500, 120, 112, 84, -3, PhotoScenes.Library), (84, 1040, 112, 84, 4, PhotoScenes.Canteen),
        })
        {
            ClosetPhotoWall.Print(s, rng, x, y, w, h, tilt, scene);
        }

        s.Rect(0, 0, _width, _height, Night, 0.55);
        s.Rect(_gap - 3, 0, 10, _height, s.Linear(true, (0, Lamp, 0), (0.5, Lamp, 0.85), (1, Lamp, 0)));
        s.Glow(_gap, 520, 120, 620, Lamp, 0.3);
    }

    // His chest filling the right: the school jacket, its buttons catching the light, the paper collar of his shirt at the top.
    private static void HisChest(Svg s)
    {
        const string jacket = "M470 0 L640 0 L640 1136 L340 1136 C360 1000 380 880 392 760 C404 620 430 420 470 0 Z";
        s.Group("translate(-3 0)", () => s.Path(jacket, Lamp), 0.4);
        s.Path(jacket, Shadow);
        s.Path("M520 0 L600 0 L566 120 Z", Paper, 0.55);
        s.Stroke("M566 120 C556 400 540 760 520 1136", Night, 2, 0.6);
        foreach (var y in new[] { 300.0, 520.0, 740.0, 960.0 })
        {
            s.Circle(574 - (y * 0.04), y, 7, Lamp, 0.55);
            s.Circle(572 - (y * 0.04), y - 2, 2.5, Paper, 0.6);
        }

        s.Stroke("M470 0 C430 420 404 620 392 760 C380 880 360 1000 340 1136", Dusk, 2.5, 0.6);
    }

    // His near arm round her, across her shoulder and back, the hand open on her back over her hair.
    private static void HisArm(Svg s)
    {
        var sleeve = FigureFrame.Free.Limb((520, 640, 96), (440, 790, 84), (320, 846, 74), (200, 860, 64));
        var palm = Cut.Blob((160, 824), (214, 828), (230, 862), (206, 892), (160, 896), (140, 860));
        const string fingers = "M158 838 Q126 850 116 884 M156 856 Q128 874 124 906 M162 874 Q140 896 142 926 M174 888 Q160 908 164 934";
        const string thumb = "M204 830 Q186 806 162 800";
        s.Group("translate(2 -3)", () =>
        {
            s.Path(sleeve, Lamp);
            s.Path(palm, Lamp);
            s.Stroke(fingers, Lamp, 17);
            s.Stroke(thumb, Lamp, 18);
        }, 0.45);
        s.Path(sleeve, Shadow);
        s.Stroke("M540 600 C480 720 420 780 330 806", Dusk, 3, 0.6);
        s.Stroke("M230 834 L232 892", Dusk, 7, 0.8);
        s.Group("translate(0 0)", () =>
        {
            s.Path(palm, Paper);
            s.Stroke(fingers, Paper, 17);
            s.Stroke(thumb, Paper, 18);
        }, 0.9);
        s.Stroke("M150 850 Q126 866 120 896 M152 866 Q130 886 132 916 M162 882 Q148 902 152 930", Shadow, 1.3, 0.5);
        s.Path(palm, s.Linear(true, (0, Night, 0.5), (1, Night, 0)));
    }

    // Both her fists gathering his jacket under her chin, the cloth pulled into folds round them.
    private static void HerFists(Svg s)
    {
        s.Stroke("M380 1136 C400 960 420 800 436 690 M320 1136 C340 980 360 840 380 740", Shadow, 52);
        s.Stroke("M470 620 L510 580 M478 652 L530 650 M470 690 L510 720 M430 610 L450 576", Dusk, 3, 0.7);
        foreach (var (x, y, turn) in new[] { (446.0, 650.0, -12.0), (392.0, 700.0, 8.0) })
        {
            s.Group($"translate({Svg.N(x)} {Svg.N(y)}) rotate({Svg.N(turn)})", () =>
            {
                s.Path(Cut.Blob((-34, -30), (24, -36), (40, -6), (34, 28), (-20, 34), (-40, 6)), Paper, 0.85);
                s.Stroke("M-20 -20 L30 -22 M-24 -4 L34 -6 M-24 12 L32 10", Shadow, 1.8, 0.55);
                s.Stroke("M-36 -4 Q-40 -30 -10 -34", Paper, 14, 0.9);
                s.Path(Cut.Blob((-34, -30), (24, -36), (40, -6), (34, 28), (-20, 34), (-40, 6)), s.Linear(true, (0, Night, 0.5), (1, Night, 0)));
            });
        }
    }
}
