using Game.Story;
using static ArtDraw.Palette;
using static ArtDraw.RoomCanvas;

namespace ArtDraw;

/// <summary>
/// The little paper plate hung on every doorway, showing the room it leads to: a teacup for
/// the living room, a bowl for the kitchen, an umbrella for the entrance corridor, an outlined
/// heart for the corridor to her room, her own red heart on her door, a lantern for the shed
/// and a flower for the garden.
/// </summary>
internal static class DoorSigns
{
    private const double _y = Stand - 336;

    public static void Draw(RoomCanvas c, string room, double cx, double doorWidth)
    {
        var s = c.Svg;
        var w = Math.Min(60, doorWidth * 0.7);
        var k = w / 60;
        s.Stroke($"M{Svg.N(cx - (18 * k))} {_y} L{Svg.N(cx)} {_y - 22} L{Svg.N(cx + (18 * k))} {_y}", Paper, 1.2, 0.6);
        s.Path(Cut.Box(c.Rng, cx - (w / 2), _y, w, 40 * k, 1), Paper, 0.85);
        s.Group($"matrix({Svg.N4(k)} 0 0 {Svg.N4(k)} {Svg.N(cx)} {Svg.N(_y)})", () => Pictogram(s, room));
    }

    // Drawn on a 60 × 40 plate whose top centre is the origin.
    private static void Pictogram(Svg s, string room)
    {
        switch (room)
        {
            case RoomNames.Living:
                s.Path("M-12 14 h22 l-3 16 h-16 Z", Night, 0.85);
                s.Stroke("M10 18 q8 0 6 7 q-2 4 -7 3", Night, 2, 0.85);
                s.Rect(-16, 31, 30, 2.5, Night, 0.85);
                s.Stroke("M-4 11 q-4 -4 0 -8 M3 11 q-4 -4 0 -8", Night, 1.5, 0.6);
                break;
            case RoomNames.Kitchen:
                s.Path("M-15 18 h30 q0 14 -15 14 q-15 0 -15 -14 Z", Night, 0.85);
                s.Stroke("M2 4 l12 12 M7 3 l11 11", Night, 1.8, 0.85);
                break;
            case RoomNames.Roka1:
                s.Path("M-16 20 q16 -20 32 0 q-4 -3 -8 0 q-4 -3 -8 0 q-4 -3 -8 0 q-4 -3 -8 0 Z", Night, 0.85);
                s.Stroke("M0 19 v12 q0 4 -4 4 q-3 0 -3 -3", Night, 2, 0.85);
                break;
            case RoomNames.Roka2:
                s.Stroke("M0 32 l-11 -11 a6 6 0 0 1 11 -8 a6 6 0 0 1 11 8 Z", HydrangeaRed, 2.2, 0.9);
                break;
            case RoomNames.KirihaRoom:
                s.Path("M0 32 l-11 -11 a6 6 0 0 1 11 -8 a6 6 0 0 1 11 8 Z", HydrangeaRed, 0.9);
                break;
            case RoomNames.Koya:
                s.Rect(-1, 4, 2, 6, Night, 0.85);
                s.Path("M-7 10 h14 l2 22 h-18 Z", Night, 0.85);
                s.Ellipse(0, 21, 4, 7, Lamp);
                break;
            case RoomNames.Garden:
                foreach (var (x, y) in new[] { (-7.0, 16.0), (7.0, 16.0), (0.0, 10.0), (-4.0, 24.0), (4.0, 24.0) })
                {
                    s.Circle(x, y, 6, HydrangeaBlue, 0.9);
                }

                s.Stroke("M0 28 v8", Night, 2, 0.85);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(room), room, "no sign for this room");
        }
    }
}
