using static ArtDraw.Palette;

namespace ArtDraw;

/// <summary>
/// EndCG2: inside the closet, as she draws its door shut. The last strip of lamplight between the
/// door's edge and the frame; her fingers round the door's edge, pulling; her face beside him,
/// dark but for the band of that light across her open eye and her smile; on the side wall, the
/// photos of him.
/// </summary>
internal static class ClosingCloset
{
    private const double _width = 640;
    private const double _height = 1136;

    // The frame and the door's edge closing on it, at the left; the light between them.
    private const double _frame = 112;
    private const double _edge = 134;

    private const string _face = "translate(396 548) rotate(5) scale(0.8)";

    public static string Draw()
    {
        var s = new Svg(_width, _height);
        var rng = Rng.For("EndCG2");
        s.Rect(0, 0, _width, _height, Night);
        Door(s, rng);
        SideWall(s, rng);

        // Her face in the dark, and again in the band of light the gap lets in.
        s.Group(_face, () => CloseFace.Mad(s, Rng.For("EndCG2 face")));
        s.Rect(_edge, 0, _width - _edge, _height, Night, 0.8);
        const string band = "M300 0 L372 0 L384 1136 L296 1136 Z";
        s.Clip(band, () =>
        {
            s.Group(_face, () => CloseFace.Mad(s, Rng.For("EndCG2 face")));
            s.Rect(0, 0, _width, _height, s.Linear(true, (0.44, Night, 0.75), (0.5, Night, 0.05), (0.53, Lamp, 0.1), (0.58, Night, 0.75)));
        });

        FingersOnTheEdge(s);
        s.Vignette(0.95);
        return s.ToString();
    }

    // Seen from inside: the frame at the left, the gap, the door's plain inner face behind her, almost shut.
    private static void Door(Svg s, Rng rng)
    {
        s.Path(Cut.Box(rng, _edge, -4, _width - _edge + 4, _height + 8, 1), Shadow);
        for (var x = _edge + 60; x < _width; x += 60)
        {
            s.Stroke($"M{Svg.N(x)} 0 V{Svg.N(_height)}", Night, 2, 0.6);
        }

        s.Rect(0, 0, _frame, _height, Shadow, 0.7);
        s.Rect(_frame, 0, _edge - _frame, _height, s.Linear(true, (0, Lamp, 0.45), (0.5, Paper, 0.95), (1, Lamp, 0.45)));
        s.Glow((_frame + _edge) / 2, 560, 90, 640, Lamp, 0.45);
        s.Stroke($"M{Svg.N(_edge)} 0 V{Svg.N(_height)}", Lamp, 2, 0.7);
    }

    // The closet's side wall at the right, his photos on it, just caught by the gap's light.
    private static void SideWall(Svg s, Rng rng)
    {
        s.Path("M640 0 L560 70 L560 1070 L640 1136 Z", Night, 0.7);
        foreach (var (y, scene) in new (double, PhotoScenes.Scene)[] { (190, PhotoScenes.CloseUp), (380, PhotoScenes.WayToSchool), (880, PhotoScenes.Asleep) })
        {
            s.Group($"matrix(0.5 -0.16 0 1 {Svg.N(300 + (y * 0.05))} 0)", () => ClosetPhotoWall.Print(s, rng, 560, y, 100, 76, 0, scene));
        }
    }

    // Her arm reaching past him to the door, her fingers round its edge and into the light, drawing it to.
    private static void FingersOnTheEdge(Svg s)
    {
        var sleeve = FigureFrame.Free.Limb((280, 1000, 80), (230, 880, 62), (196, 790, 52), (172, 736, 46));
        s.Group("translate(-3 -2)", () => s.Path(sleeve, Lamp), 0.5);
        s.Path(sleeve, Shadow);
        s.Path(Cut.Blob((150, 690), (196, 694), (206, 730), (190, 770), (152, 772), (140, 730)), Paper, 0.35);
        foreach (var (y, reach) in new[] { (694.0, 16.0), (712.0, 18.0), (730.0, 17.0), (748.0, 13.0) })
        {
            s.Stroke($"M{Svg.N(_edge + 22)} {Svg.N(y)} Q{Svg.N(_edge - 2)} {Svg.N(y - 5)} {Svg.N(_edge - reach)} {Svg.N(y + 5)}", Paper, 13, 0.95);
        }

        s.Stroke($"M{Svg.N(_edge + 22)} 700 Q{Svg.N(_edge + 4)} 724 {Svg.N(_edge + 20)} 756", Night, 14, 0.35);
        s.Stroke($"M{Svg.N(_edge - 2)} 703 Q{Svg.N(_edge - 8)} 706 {Svg.N(_edge - 12)} 712 M{Svg.N(_edge - 2)} 721 Q{Svg.N(_edge - 10)} 724 {Svg.N(_edge - 14)} 730 M{Svg.N(_edge - 2)} 739 Q{Svg.N(_edge - 9)} 742 {Svg.N(_edge - 12)} 748", Shadow, 1.4, 0.6);
    }
}
