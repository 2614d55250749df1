using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>The full-screen pictures of the story, each the moment its rows tell; restraint does the frightening.</summary>
internal static class StoryPictures
{
    private const double _width = 640;
    private const double _height = 1136;

    /// <summary>Each picture's name in the layouts and its drawing.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string>> All = new Dictionary<string, Func<string>>(StringComparer.Ordinal)
    {
        ["CG1"] = CorridorWindow,
        ["CG2"] = DoorGap,
        ["CG3"] = ClosetPhotoWall.Draw,
        ["BADEND1"] = ClosedCloset,
        ["BADEND2"] = EndlessRain,
        ["TRUEEND1"] = ClockSetRight.Draw,
        ["TRUEEND2"] = ShoeLocker,
        ["EndCG1"] = BehindHim,
        ["EndCG2"] = ClosingCloset.Draw,
        ["EndCG3"] = TwoInTheWindow,
        ["EndCG4"] = Receiver,
        ["EndCG5"] = EmbraceInCloset.Draw,
        ["EndCG6"] = HospitalWindow,
        ["EndCG7"] = UmbrellaReturned,
        ["TsuikaCG1"] = YellowUmbrellaCharm,
        ["TsuikaCG2"] = HerDiary,
        ["TsuikaCG3"] = TwoUmbrellas,
        ["Begin1"] = DisclaimerCards.Street,
        ["Begin2"] = DisclaimerCards.Hydrangeas,
        ["Begin3"] = DisclaimerCards.MusicBox,
    };

    // The small window at the corridor's end, and behind the rain, close against the glass, her face and her hand;
    // over her head the yellow of an umbrella that is not hers.
    private static string CorridorWindow()
    {
        var (s, rng) = Start("CG1", (0, Night, 1), (0.6, Shadow, 1), (1, Night, 1));
        s.Rect(90, 200, 460, 700, s.Linear(false, (0, Night, 1), (0.5, Shadow, 1), (1, Night, 1)));
        Scenery.Rain(s, rng, 160, 0.2, 200, 900);
        s.Group("translate(330 560) rotate(5) scale(0.92)", () => CloseFace.Staring(s, rng));
        YellowRim(s, rng);
        s.Group("translate(480 830) rotate(-6) scale(1.25)", () => Hands.Open(s, 0, -1, Night, 0.6));
        s.Rect(90, 200, 460, 700, s.Radial(330, 560, 300, 380, (0, Night, 0.05), (0.7, Night, 0.35), (1, Night, 0.7)));
        s.Glow(330, 600, 260, 300, Lamp, 0.1);

        // The glass between: the streams of rain running down it, over her too.
        for (var stream = 0; stream < 18; stream++)
        {
            var (x, y, length) = (rng.Between(100, 540), rng.Between(200, 560), rng.Between(80, 300));
            var sway = rng.Between(-8, 8);
            s.Stroke($"M{Svg.N(x)} {Svg.N(y)} c{Svg.N(sway)} {Svg.N(length * 0.3)} {Svg.N(-sway)} {Svg.N(length * 0.6)} {Svg.N(sway * 0.5)} {Svg.N(length)}", Paper, rng.Between(1, 2.2), rng.Between(0.12, 0.3));
            s.Ellipse(x + (sway * 0.5), y + length + 3, 2.5, 3.5, Paper, 0.35);
        }

        for (var drop = 0; drop < 40; drop++)
        {
            s.Circle(rng.Between(100, 540), rng.Between(210, 890), rng.Between(1, 2.5), Paper, rng.Between(0.15, 0.35));
        }

        Scenery.Frame(s, rng, 90, 200, 460, 700, 0);
        s.Rect(90, 740, 460, 14, Night);
        s.Path(Cut.Shape(rng, 2, (70, 900), (570, 900), (590, 940), (50, 940)), Shadow);
        s.Stroke("M70 900 L570 900", Lamp, 2, 0.3);
        s.Glow(320, 1040, 300, 140, Lamp, 0.12);
        s.Vignette(0.95);
        return s.ToString();
    }

    // The underside of an open yellow umbrella over her head: the scalloped rim between its ribs, water hanging from each tip.
    private static void YellowRim(Svg s, Rng rng)
    {
        var rim = new System.Text.StringBuilder("M40 200 L620 200 L620 286 ");
        var tips = new List<(double X, double Y)>();
        for (var i = 0; i <= 6; i++)
        {
            tips.Add((620 - (i * 96.7), 286 - (Math.Sin(i / 6.0 * Math.PI) * 30)));
        }

        for (var i = 1; i < tips.Count; i++)
        {
            var (ax, ay) = tips[i - 1];
            var (bx, by) = tips[i];
            rim.Append($"Q{Svg.N((ax + bx) / 2)} {Svg.N(((ay + by) / 2) - 18)} {Svg.N(bx)} {Svg.N(by)} ");
        }

        s.Path(rim.Append('Z').ToString(), Umbrella, 0.7);
        s.Path(rim.ToString(), s.Linear(false, (0, Night, 0.6), (1, Night, 0.1)));
        foreach (var (x, y) in tips)
        {
            s.Stroke($"M{Svg.N(x)} 200 L{Svg.N(x)} {Svg.N(y)}", Night, 2, 0.4);
            s.Ellipse(x, y + 6, 2.5, 4, Paper, 0.5);
            s.Stroke($"M{Svg.N(x)} {Svg.N(y + 16)} l0 {Svg.N(rng.Between(10, 24))}", Paper, 1, 0.3);
        }
    }

    // He looks up from her desk: the door left ajar, and in the gap, lit by the desk lamp, her smile and one eye.
    private static string DoorGap()
    {
        var (s, rng) = Start("CG2", (0, Night, 1), (1, Night, 1));
        s.Group("translate(300 540) rotate(-3) scale(0.95)", () => CloseFace.Staring(s, rng, smiling: true));
        s.Rect(0, 0, _width, _height, s.Linear(true, (0.4, Night, 0.55), (0.5, Night, 0.15), (0.62, Night, 0.6)));
        s.Glow(340, 560, 120, 260, Lamp, 0.22);

        // The wall on the left, the door on the right, painted over her: only the gap between shows her.
        s.Path(Cut.Shape(rng, 1.5, (0, 0), (_width, 0), (_width, 110), (0, 110)), Shadow);
        s.Path(Cut.Shape(rng, 1.5, (0, 100), (272, 100), (272, 1136), (0, 1136)), Shadow);
        s.Rect(244, 100, 28, 960, Dusk, 0.8);
        s.Rect(244, 100, 400, 24, Dusk, 0.8);
        s.Path(Cut.Shape(rng, 1.5, (392, 124), (_width, 124), (_width, 1136), (392, 1060)), Shadow);
        s.Stroke("M392 124 L392 1060", Lamp, 3, 0.5);
        s.Path(Cut.Box(rng, 430, 190, 170, 330, 1.5), Dusk, 0.2);
        s.Path(Cut.Box(rng, 430, 600, 170, 360, 1.5), Dusk, 0.2);
        s.Rect(0, 0, 272, _height, Night, 0.35);
        s.Rect(392, 0, 248, _height, Night, 0.35);
        s.Rect(272, 0, 120, 124, Night, 0.35);
        s.Circle(414, 640, 10, Lamp, 0.7);
        s.Rect(0, 1060, _width, 76, Night, 0.7);
        s.Glow(120, 700, 300, 500, Lamp, 0.18);
        s.Glow(520, 700, 260, 500, Lamp, 0.12);
        s.Vignette(0.9);
        return s.ToString();
    }

    // Her closet shut, and under its door a thin line of red.
    private static string ClosedCloset()
    {
        var (s, rng) = Start("BADEND1", (0, Night, 1), (1, Night, 1));
        s.Path(Cut.Box(rng, 140, 160, 360, 800, 2), Shadow);
        s.Rect(316, 170, 6, 780, Night);
        s.Circle(300, 560, 6, Dusk);
        s.Circle(338, 560, 6, Dusk);
        s.Path(Cut.Shape(rng, 2, (0, 960), (_width, 960), (_width, _height), (0, _height)), Night);
        s.Path(Cut.Shape(rng, 1, (170, 962), (470, 962), (430, 972), (200, 974)), Blood, 0.9);
        s.Glow(320, 966, 200, 16, Blood, 0.4);
        s.Vignette(0.95);
        return s.ToString();
    }

    // The house of the title under the rain that will not stop: one window lit, the two of them in it for good.
    private static string EndlessRain()
    {
        var (s, rng) = Start("BADEND2", (0, Night, 1), (0.45, Shadow, 1), (1, Night, 1));
        RainHouse.Draw(s, rng);
        return s.ToString();
    }

    // After the rain: the school's shoe lockers, his one open, and on the shelf over his shoes a clean umbrella, furled, its tape new.
    private static string ShoeLocker()
    {
        var (s, rng) = Start("TRUEEND2", (0, Dusk, 1), (1, Shadow, 1));
        s.Group("translate(-150 -240) scale(1.45)", () => Lockers(s, rng));
        s.Glow(60, 500, 300, 700, Paper, 0.25);
        s.Vignette(0.7);
        return s.ToString();
    }

    // The bank of shoe lockers, his one open: the dark inside, his indoor shoes below, the umbrella laid on the shelf above them.
    private static void Lockers(Svg s, Rng rng)
    {
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var (x, y) = (40 + (col * 190), 110 + (row * 190));
                s.Path(Cut.Box(rng, x, y, 176, 176, 1.2), Shadow);
                s.Rect(x + 8, y + 8, 160, 160, Dusk, 0.45);
                s.Rect(x + 58, y + 24, 60, 18, Paper, 0.5);
                s.Stroke($"M{x + 40} {y + 130} h96 M{x + 40} {y + 142} h96", Night, 3, 0.5);
            }
        }

        var (lx, ly) = (230.0, 490.0);
        s.Rect(lx + 6, ly + 6, 164, 164, Night);
        s.Rect(lx + 6, ly + 96, 164, 6, Shadow);
        s.Path(Cut.Blob((lx + 30, ly + 160), (lx + 34, ly + 128), (lx + 80, ly + 124), (lx + 82, ly + 160)), Paper, 0.75);
        s.Path(Cut.Blob((lx + 92, ly + 160), (lx + 96, ly + 128), (lx + 142, ly + 124), (lx + 146, ly + 160)), Paper, 0.75);
        s.Glow(lx + 88, ly + 60, 90, 50, Paper, 0.25);
        Scenery.FurledUmbrella(s, (lx + 16, ly + 84), (lx + 124, ly + 64), 13, Night);
        s.Stroke($"M{lx + 124} {ly + 64} L{lx + 146} {ly + 60} C{lx + 166} {ly + 58} {lx + 168} {ly + 86} {lx + 150} {ly + 88}", Night, 7);
        s.Stroke($"M{lx + 128} {ly + 63} L{lx + 142} {ly + 61}", Paper, 7, 0.9);
        s.Path($"M{lx + 176} {ly} L{lx + 236} {ly - 16} L{lx + 236} {ly + 192} L{lx + 176} {ly + 176} Z", Dusk);
        s.Stroke($"M{lx + 190} {ly + 40} L{lx + 224} {ly + 34}", Paper, 6, 0.5);
    }

    // He turns round in the dark kitchen: her face too close, the portrait's face gone mad, the key at her throat, her hand already reaching.
    private static string BehindHim()
    {
        var (s, rng) = Start("EndCG1", (0, Night, 1), (1, Night, 1));
        s.Rect(430, 60, 170, 240, Dusk, 0.55);
        s.Rect(510, 60, 10, 240, Night);
        s.Rect(430, 170, 170, 10, Night);
        s.Glow(520, 200, 300, 300, Dusk, 0.5);
        s.Group("translate(330 450) rotate(-10) scale(1.3)", () =>
        {
            CloseFace.Mad(s, rng);

            // The little room's key on its string at her throat.
            s.Stroke("M-40 300 C-36 350 -16 390 4 416 M40 300 C36 350 22 390 4 416", Paper, 1.6, 0.55);
            s.Circle(4, 422, 9, Lamp, 0.85);
            s.Circle(4, 422, 3.5, Night);
            s.Path("M1 430 L7 430 L7 468 L14 468 L14 474 L7 474 L7 482 L12 482 L12 488 L1 488 Z", Lamp, 0.85);
        });
        s.Rect(0, 0, _width, _height, s.Linear(false, (0, Night, 0.4), (0.25, Night, 0), (0.7, Night, 0.1), (1, Night, 0.85)));
        // Her hand already reaching for him, the fingers bending to close, too near to be sharp.
        s.Group("translate(0 1200) rotate(62) scale(2.9)", () => Hands.Open(s, 0.55, 1, Shadow, 0.2));
        s.Rect(0, 760, _width, 376, s.Linear(false, (0, Night, 0), (1, Night, 0.5)));
        s.Vignette(0.95);
        return s.ToString();
    }

    // Seen from the garden: the two of them still behind the rain-streaked window, her long hair and his short, side by side, forever;
    // the lamp is in the room beyond them, so they are dark against it, and behind them the tall clock.
    private static string TwoInTheWindow()
    {
        var (s, rng) = Start("EndCG3", (0, Night, 1), (1, Shadow, 1));
        s.Rect(140, 340, 360, 440, s.Linear(false, (0, Lamp, 0.3), (0.6, Lamp, 0.45), (1, Lamp, 0.3)));
        s.Glow(300, 560, 240, 280, Lamp, 0.4);
        s.Glow(300, 540, 110, 150, Paper, 0.18);
        TallClock(s, rng, 456, 372);
        BackFigures.Her(s, 262, 1010, 520, Lamp);
        BackFigures.Him(s, 378, 1020, 560, Lamp);
        RainOnGlass(s, rng, 140, 340, 360, 440);
        Scenery.Frame(s, rng, 140, 340, 360, 440, 12);

        // The wall round the window, its boards just caught by the light through the glass, and the wet sill.
        for (var y = 40.0; y < 1000; y += 46)
        {
            var board = y is > 330 and < 790 ? $"M0 {Svg.N(y)} L128 {Svg.N(y)} M512 {Svg.N(y)} L640 {Svg.N(y)}" : $"M0 {Svg.N(y)} L640 {Svg.N(y)}";
            s.Stroke(board, Shadow, 2, 0.8);
        }

        s.Glow(320, 560, 330, 360, Lamp, 0.1);
        s.Path(Cut.Box(rng, 120, 780, 400, 22, 1.2), Shadow);
        s.Stroke("M124 781 L516 781", Lamp, 2, 0.6);
        s.Glow(320, 800, 240, 40, Lamp, 0.12);

        // The garden between: the hydrangeas, dark, one lit edge where the window reaches them.
        foreach (var (x, y, spread) in new[] { (60.0, 1000.0, 140.0), (330.0, 1080.0, 150.0), (600.0, 990.0, 130.0) })
        {
            Leaves(s, rng, x, y, spread);
            Scenery.Hydrangea(s, rng, x, y - (spread * 0.45), spread * 0.45, x < 300 ? HydrangeaBlue : HydrangeaViolet, 0.35);
        }

        s.Rect(0, 880, _width, 256, s.Linear(false, (0, Night, 0), (1, Night, 0.75)));
        Scenery.Rain(s, rng, 500, 0.22);
        Scenery.Rain(s, rng, 90, 0.3, 300, 800, 120, 520);
        s.Vignette(0.95);
        return s.ToString();
    }

    // The tall clock in the room behind them, a shape against the lamp, its face a pale disc.
    private static void TallClock(Svg s, Rng rng, double x, double top)
    {
        s.Path(Cut.Shape(rng, 1, (x - 24, top + 40), (x - 30, top), (x + 30, top), (x + 24, top + 40), (x + 20, 790), (x - 20, 790)), Night, 0.75);
        s.Circle(x, top + 24, 17, Lamp, 0.3);
        s.Stroke($"M{Svg.N(x)} {Svg.N(top + 24)} l0 -12 M{Svg.N(x)} {Svg.N(top + 24)} l9 4", Night, 2, 0.7);
        s.Rect(x - 10, top + 70, 20, 180, Night, 0.5);
        s.Circle(x - 4, top + 236, 8, Lamp, 0.25);
    }

    // Rain on a lit pane: streams run down the glass, drops hang in it, paler where the light is behind them.
    private static void RainOnGlass(Svg s, Rng rng, double x, double y, double w, double h)
    {
        for (var stream = 0; stream < 16; stream++)
        {
            var (sx, sy, length) = (rng.Between(x + 6, x + w - 6), rng.Between(y, y + (h * 0.6)), rng.Between(60, 200));
            var sway = rng.Between(-6, 6);
            s.Stroke($"M{Svg.N(sx)} {Svg.N(sy)} c{Svg.N(sway)} {Svg.N(length * 0.3)} {Svg.N(-sway)} {Svg.N(length * 0.6)} {Svg.N(sway * 0.5)} {Svg.N(length)}", Paper, rng.Between(1, 2), rng.Between(0.15, 0.35));
            s.Ellipse(sx + (sway * 0.5), sy + length + 2, 2, 3, Paper, 0.4);
        }

        for (var drop = 0; drop < 50; drop++)
        {
            s.Circle(rng.Between(x + 4, x + w - 4), rng.Between(y + 4, y + h - 4), rng.Between(1, 2.4), Paper, rng.Between(0.2, 0.45));
        }
    }

    // Dawn, the rain stopped: her back against the pale window, the receiver at her ear, saying nothing; the line plugged back into the wall.
    private static string Receiver()
    {
        var (s, rng) = Start("EndCG4", (0, Shadow, 1), (1, Night, 1));
        s.Rect(90, 110, 460, 520, s.Linear(false, (0, Dusk, 1), (0.55, Paper, 0.55), (0.85, Lamp, 0.55), (1, Paper, 0.7)));
        s.Glow(330, 600, 300, 120, Lamp, 0.35);
        s.Path(Cut.Shape(rng, 2, (90, 630), (90, 560), (170, 560), (170, 520), (260, 540), (300, 500), (380, 545), (460, 545), (470, 510), (550, 530), (550, 630)), Night, 0.85);
        for (var drop = 0; drop < 40; drop++)
        {
            var (x, y) = (rng.Between(96, 544), rng.Between(120, 600));
            s.Circle(x, y, rng.Between(1.5, 3.5), Paper, 0.55);
            s.Stroke($"M{Svg.N(x)} {Svg.N(y)} l0 {Svg.N(rng.Between(4, 14))}", Paper, 1, 0.3);
        }

        Scenery.Frame(s, rng, 90, 110, 460, 520, 12);
        s.Glow(320, 640, 330, 200, Paper, 0.12);
        s.Path(Cut.Shape(rng, 1.5, (0, 1020), (_width, 1020), (_width, _height), (0, _height)), Night, 0.7);
        s.Path("M150 1040 L500 1040 L560 1120 L110 1120 Z", Paper, 0.06);
        s.Glow(320, 700, 300, 300, Dusk, 0.7);
        Telephone(s, rng);
        HerBackAtTheWindow(s);
        s.Vignette(0.9);
        return s.ToString();
    }

    // The telephone on its low table, its cradle empty; the coiled cord up to her hand, the line down the wall into the socket.
    private static void Telephone(Svg s, Rng rng)
    {
        s.Path(Cut.Box(rng, 110, 780, 230, 18, 1), Night);
        s.Stroke("M112 781 L338 781", Paper, 2, 0.35);
        s.Rect(126, 798, 14, 220, Night);
        s.Rect(310, 798, 14, 220, Night);
        s.Path("M172 722 L268 722 L286 780 L154 780 Z", Night);
        s.Stroke("M172 722 L268 722 L286 780", Paper, 2, 0.5);
        s.Path("M168 724 q-6 -16 10 -18 l8 12 Z M272 724 q6 -16 -10 -18 l-8 12 Z", Night);
        s.Circle(220, 752, 19, Night);
        s.Circle(220, 752, 19, Dusk, 0.35);
        s.Circle(220, 752, 7, Night);
        s.Stroke("M156 770 C120 800 86 840 90 900 C92 930 84 960 70 972", Dusk, 3.5);
        s.Rect(56, 962, 30, 40, Dusk, 0.8);
        s.Rect(64, 972, 14, 18, Night);
        s.Circle(71, 981, 3, Lamp, 0.9);
        s.Glow(71, 981, 30, 30, Lamp, 0.25);
        var coil = new System.Text.StringBuilder("M236 724 ");
        for (var t = 0.0; t <= 1.0001; t += 0.02)
        {
            var x = 236 + (t * 94) + (Math.Sin(t * 28 * Math.PI) * 6);
            var y = 724 - (t * 204) + (Math.Sin(t * Math.PI) * 70) + (Math.Cos(t * 28 * Math.PI) * 4);
            coil.Append($"L{Svg.N(x)} {Svg.N(y)} ");
        }

        s.Stroke(coil.ToString(), Night, 3);
    }

    // Seen from behind against the light: the long hair over the sailor collar's square back, one arm raised to the receiver.
    private static void HerBackAtTheWindow(Svg s)
    {
        const string body = "M372 492 L412 492 C450 510 492 520 498 552 C494 640 478 720 474 780 C490 850 502 930 510 990 Q400 1004 290 990 C298 930 310 850 326 780 C322 720 306 640 302 552 C308 520 340 510 372 492 Z";
        const string hair = "M350 430 C344 380 366 360 394 360 C424 360 446 382 440 428 C446 520 452 660 460 790 Q392 816 326 790 C332 660 338 520 350 428 Z";
        foreach (var (dx, color, opacity) in new[] { (3.0, Paper, 0.7), (0.0, Night, 1.0) })
        {
            s.Group($"translate({Svg.N(dx)} {Svg.N(-dx)})", () =>
            {
                s.Path(body, color);
                s.Stroke("M318 552 L282 612 L338 520", color, 40);
                s.Path(hair, color);
            }, opacity);
        }

        s.Path("M350 990 L376 990 L372 1136 L352 1136 Z M424 990 L450 990 L448 1136 L428 1136 Z", Night);

        s.Path("M306 556 L494 556 L484 668 L316 668 Z", Shadow);
        s.Stroke("M314 566 L486 566 M320 656 L480 656", Paper, 2, 0.4);
        s.Stroke("M336 800 L318 990 M368 804 L362 996 M400 806 L400 998 M432 804 L438 996 M464 800 L482 990", Shadow, 2, 0.8);
        s.Path(hair, Night);
        s.Stroke("M420 372 C440 400 440 440 446 520", Paper, 2, 0.45);

        // The receiver held to her ear, its mouthpiece below her hand; the coiled cord hangs from it.
        s.Path("M334 452 Q322 470 326 500 Q320 518 334 524 Q346 520 344 504 Q340 478 348 458 Z", Night);
        s.Path(Cut.Blob((334, 452), (352, 446), (356, 474), (338, 482)), Paper, 0.5);
    }

    // A hospital window in daylight, rain only on the glass, a paper crane on the sill.
    private static string HospitalWindow()
    {
        var (s, rng) = Start("EndCG6", (0, Paper, 0.9), (0.7, Dusk, 1), (1, Shadow, 1));
        s.Rect(100, 200, 440, 560, s.Linear(false, (0, HydrangeaBlue, 0.5), (1, Paper, 0.8)));
        Scenery.Rain(s, rng, 80, 0.25, 200, 760);
        Scenery.Frame(s, rng, 100, 200, 440, 560, 10);
        s.Path(Cut.Box(rng, 60, 760, 520, 40, 1.5), Shadow);
        s.Path("M280 760 L320 700 L340 740 L400 720 L350 760 Z", Paper);
        s.Vignette(0.6);
        return s.ToString();
    }

    // Under a clearing sky she holds the black umbrella out to him, handle first, smiling as in her portrait;
    // the tape round the handle is new.
    private static string UmbrellaReturned()
    {
        var (s, rng) = Start("EndCG7", (0, Dusk, 1), (0.45, Paper, 0.75), (1, Dusk, 1));
        s.Glow(420, 260, 420, 300, Lamp, 0.4);
        s.Path(Cut.Shape(rng, 2, (0, 700), (0, 520), (140, 520), (140, 470), (260, 470), (260, 540), (640, 540), (640, 700)), Dusk, 0.6);
        Scenery.Rain(s, rng, 30, 0.2, 0, 500);
        s.Group("translate(60 390) scale(1.3)", () => Portrait.DrawOn(s, Portrait.Expressions["Egao"]));
        s.Rect(0, 0, _width, _height, s.Linear(false, (0, Night, 0), (0.6, Night, 0), (1, Night, 0.5)));

        // The closed umbrella, its tip away over her shoulder, its crook toward him.
        Scenery.FurledUmbrella(s, (50, 930), (400, 1030), 26, Night);
        s.Stroke("M400 1030 L470 1050 C530 1068 538 1130 490 1128", Paper, 20, 0.6);
        s.Stroke("M400 1030 L470 1050 C530 1068 538 1130 490 1128", Night, 16);
        s.Stroke("M420 1036 L466 1048", Paper, 16, 0.85);
        s.Stroke("M430 1030 l-5 14 M442 1034 l-5 14 M454 1038 l-5 14", Shadow, 1.5, 0.5);
        foreach (var (x, y) in new[] { (240.0, 985.0), (476.0, 1056.0) })
        {
            s.Path(Cut.Blob((x - 28, y - 22), (x + 24, y - 26), (x + 30, y + 20), (x - 24, y + 26)), Paper);
            s.Stroke($"M{Svg.N(x - 16)} {Svg.N(y - 8)} l18 6 M{Svg.N(x - 14)} {Svg.N(y + 4)} l18 6 M{Svg.N(x - 12)} {Svg.N(y + 16)} l16 5", Shadow, 1.5, 0.5);
        }

        s.Vignette(0.55);
        return s.ToString();
    }

    // The yellow umbrella in the school yard from underneath, its little charm swinging.
    private static string YellowUmbrellaCharm()
    {
        var (s, rng) = Start("TsuikaCG1", (0, Dusk, 1), (1, Shadow, 1));
        Scenery.Rain(s, rng, 200, 0.25);
        Scenery.Canopy(s, 320, 360, 360, Umbrella, 6);
        s.Stroke("M320 340 L300 980", Night, 10);
        s.Stroke("M300 980 q0 40 -40 34", Night, 10);
        s.Stroke("M304 900 L330 960", Paper, 2, 0.8);
        s.Circle(334, 974, 16, HydrangeaBlue);
        s.Vignette(0.7);
        return s.ToString();
    }

    // Her diary open under the lamp, the night's page in her hand: his answer, copied out.
    private static string HerDiary()
    {
        var (s, rng) = Start("TsuikaCG2", (0, Night, 1), (1, Shadow, 1));
        s.Glow(320, 560, 360, 320, Lamp, 0.35);
        s.Path(Cut.Shape(rng, 2, (60, 380), (320, 420), (580, 380), (600, 820), (320, 860), (40, 820)), Paper, 0.9);
        s.Stroke("M320 420 V860", Shadow, 2, 0.5);
        for (var line = 0; line < 8; line++)
        {
            var y = 470 + (line * 42);
            s.Stroke($"M90 {y} L290 {y + 10}", Shadow, 2, 0.4);
            s.Stroke($"M350 {y + 10} L{560 - (line == 4 ? 100 : 0)} {y}", HydrangeaRed, 2.5, line < 5 ? 0.75 : 0.2);
        }

        s.Path(Cut.Blob((350, 700), (368, 690), (378, 712), (356, 724)), HydrangeaRed, 0.8);
        s.Vignette(0.9);
        return s.ToString();
    }

    // The hospital garden in the rain: the three of them walking slowly away, he and she under the black umbrella,
    // 雪丸 under the yellow one; the hydrangeas only leaves yet.
    private static string TwoUmbrellas()
    {
        var (s, rng) = Start("TsuikaCG3", (0, Dusk, 1), (0.55, Paper, 0.45), (0.6, Dusk, 1), (1, Shadow, 1));
        s.Glow(420, 300, 360, 220, Paper, 0.3);
        s.Path(Cut.Shape(rng, 2, (60, 700), (60, 420), (580, 420), (580, 700)), Shadow, 0.8);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                s.Rect(84 + (col * 72), 450 + (row * 70), 36, 40, Paper, col == 4 && row == 1 ? 0.35 : 0.12);
            }
        }

        s.Path("M250 700 L390 700 L620 1136 L20 1136 Z", Dusk, 0.5);
        foreach (var (x, y, spread) in new[] { (40.0, 760.0, 90.0), (600.0, 740.0, 80.0), (-10.0, 1000.0, 150.0), (660.0, 980.0, 160.0) })
        {
            Leaves(s, rng, x, y, spread);
        }

        BackFigures.Her(s, 240, 1060, 390);
        BackFigures.Him(s, 350, 1070, 415, umbrellaArm: -1);
        BackFigures.Umbrella(s, (306, 742), (296, 560), 190, Night, Shadow);
        BackFigures.Yukimaru(s, 510, 1050, 375);
        BackFigures.Umbrella(s, (535, 750), (520, 585), 130, Umbrella, Shadow);
        s.Stroke("M522 728 L523 752", Night, 3);
        s.Circle(523, 760, 8, HydrangeaBlue);
        Scenery.Rain(s, rng, 260, 0.25);
        s.Vignette(0.8);
        return s.ToString();
    }

    // A clump of hydrangea before it flowers: leaves only, dark and wet.
    private static void Leaves(Svg s, Rng rng, double x, double y, double spread)
    {
        for (var leaf = 0; leaf < 26; leaf++)
        {
            var (lx, ly) = (x + rng.Between(-spread, spread), y + rng.Between(-spread * 0.5, spread * 0.5));
            var size = rng.Between(spread * 0.16, spread * 0.28);
            var angle = rng.Between(-60, 60);
            s.Group($"translate({Svg.N(lx)} {Svg.N(ly)}) rotate({Svg.N(angle)})", () =>
            {
                s.Path($"M0 {Svg.N(-size)} Q{Svg.N(size * 0.7)} 0 0 {Svg.N(size)} Q{Svg.N(-size * 0.7)} 0 0 {Svg.N(-size)} Z", leaf % 3 == 0 ? Dusk : Shadow);
                s.Stroke($"M0 {Svg.N(-size * 0.8)} L0 {Svg.N(size * 0.8)}", Paper, 1, 0.2);
            });
        }
    }

    private static (Svg Svg, Rng Rng) Start(string name, params (double Offset, string Color, double Opacity)[] sky)
    {
        var s = new Svg(_width, _height);
        s.Rect(0, 0, _width, _height, Night);
        s.Rect(0, 0, _width, _height, s.Linear(false, sky));
        return (s, Rng.For(name));
    }
}
