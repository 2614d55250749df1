/*
 * Builds a room as an SVG string by painting back to front on one RoomCanvas, so whatever is
 * painted later covers what came before. Paint turns the objects into lights first, because the
 * wall, the floor and a last pass over the furniture use the same list. Objects are drawn about x
 * = 0 and carried to their table place by the transform from FitTo. The helpers share the canvas's
 * Rng, whose sequence starts from the room name, so adding, removing or reordering a random draw
 * changes the wobble of the shapes after it.
 */
using Game.Scenes;
using static ArtDraw.Palette;
using static ArtDraw.RoomCanvas;

namespace ArtDraw;

/// <summary>
/// Paints one exploration room from the object table: far wall, lamplight, floor, the objects
/// where the table puts them, the two end walls and the near dark, in that order.
/// </summary>
internal static class RoomPainter
{
    public static string Paint(string name, RoomExtent extent, RoomObject[] objects, RoomLook look)
    {
        var c = new RoomCanvas(name, extent);
        var s = c.Svg;
        // LightOf answers null for an object that gives no light, and OfType drops those. The
        // light sits at the object's table X plus any offset in LightOf; it does not go through
        // the FitTo scaling.
        var lights = objects.Select(o => LightOf(o.Prop, c.X(o.X), look)).OfType<Light>().ToArray();
        Wall(c, look);
        foreach (var light in lights)
        {
            s.Glow(light.X, light.Y, light.Reach, light.Reach * 0.8, light.Color, light.Strength);
        }

        // The floor goes over the lower part of the wall glows, then gets its own pools from the
        // same lights.
        Floor(c, look, lights);
        foreach (var item in objects)
        {
            Fitted(c, item, look);
        }

        // The lamps warm what stands near them, over the furniture too.
        foreach (var light in lights.Where(l => l.Color == Lamp))
        {
            // Window and doorway light is Dusk and is left out here. A floor lamp's 560 reach at
            // 0.6 becomes a glow of 392 by 280 at 0.21, faint enough to tint the furniture without
            // hiding it.
            s.Glow(light.X, light.Y + 80, light.Reach * 0.7, light.Reach * 0.5, Lamp, light.Strength * 0.35);
        }

        // The ends come after the objects, so they cover anything that reaches past the end walls.
        Ends(c, look);
        Near(c);
        return s.ToString();
    }

    /// <summary>
    /// Heights hang from Ceiling or rise from Stand to match where the drawing has its light: a
    /// floor lamp glows at 850 - 360 = 490. The shed door shines only in the garden, where Shed
    /// paints a lamp above it.
    /// </summary>
    private static Light? LightOf(Prop prop, double x, RoomLook look) => prop switch
    {
        Prop.FloorLamp => new Light(x, Stand - 360, 560, Lamp, 0.6),
        Prop.PendantLamp => new Light(x, Ceiling + 300, 560, Lamp, 0.65),
        Prop.CeilingBulb => new Light(x, Ceiling + 118, 440, Lamp, 0.38),
        Prop.WallLamp => new Light(x, 360, 340, Lamp, 0.45),
        Prop.Lantern => new Light(x, Ceiling + 182, 460, Lamp, 0.5),
        Prop.Desk => new Light(x + 30, Stand - 240, 400, Lamp, 0.5),
        Prop.Window or Prop.MusicBoxWindow or Prop.CorridorWindow => new Light(x, 420, 320, Dusk, 0.55),
        Prop.FrontDoor or Prop.ShedOpening => new Light(x, Stand - 300, 340, Dusk, 0.5),
        Prop.ShedDoor when look == RoomLook.Garden => new Light(x, Stand - 470, 300, Lamp, 0.45),
        _ => null,
    };

    /// <summary>One object of the table, alone: what the tests measure its drawn extent on.</summary>
    public static string PaintAlone(string name, RoomExtent extent, RoomObject item, RoomLook look)
    {
        // A new canvas restarts the random sequence, and no wall or floor has drawn from it, so
        // the wobble can differ from the same object's in Paint.
        var c = new RoomCanvas(name, extent);
        Fitted(c, item, look);
        return c.Svg.ToString();
    }

    // Each drawing has its own natural width; the table's width is reached by narrowing or
    // widening it about its left edge, so every object spans exactly its table extent. The
    // doorway's sign is drawn after, unstretched.
    private static void Fitted(RoomCanvas c, RoomObject item, RoomLook look)
    {
        var (left, right) = (c.X(item.Left), c.X(item.Right));
        // Hydrangeas are drawn straight between the two edges and have no natural width; FitTo
        // would throw for them.
        if (item.Prop == Prop.Hydrangeas)
        {
            OutbuildingProps.Hydrangeas(c, left, right);
        }
        else
        {
            c.Svg.Group(FitTo(c, item), () => Draw(c, item.Prop, 0, look));
        }

        if (item.LeadsTo is { } room)
        {
            DoorSigns.Draw(c, room, (left + right) / 2, right - left);
        }
    }

    /// <summary>The transform that takes a drawing of <paramref name="item"/>'s object made at x = 0 to its table extent.</summary>
    public static string FitTo(RoomCanvas c, RoomObject item)
    {
        // Solves x' = k * x + shift so that from lands on left and to on right. A door reaching
        // -85 to 85 with a table extent of 300 to 460 gets k = 160 / 170, about 0.941, and a shift
        // of 380. Only x is scaled, so heights and the line the furniture stands on stay put.
        var (left, right) = (c.X(item.Left), c.X(item.Right));
        var (from, to) = PropExtents.Natural(item.Prop);
        var k = (right - left) / (to - from);
        return $"matrix({Svg.N4(k)} 0 0 1 {Svg.N(left - (k * from))} 0)";
    }

    /// <summary>
    /// Fitted passes x = 0, since its group transform does the placing. A new object needs a case
    /// here and a pair in PropExtents, which is asked first and throws first when it has none.
    /// </summary>
    private static void Draw(RoomCanvas c, Prop prop, double x, RoomLook look)
    {
        switch (prop)
        {
            case Prop.Bookcase: HouseProps.Bookcase(c, x); break;
            case Prop.Sofa: HouseProps.Sofa(c, x); break;
            case Prop.TeaTable: HouseProps.TeaTable(c, x); break;
            case Prop.FloorClock: HouseProps.FloorClock(c, x); break;
            case Prop.Door: HouseProps.Door(c, x); break;
            case Prop.WallPicture: HouseProps.WallPicture(c, x); break;
            case Prop.PhotoCabinet: HouseProps.PhotoCabinet(c, x); break;
            case Prop.Archway: HouseProps.Archway(c, x); break;
            case Prop.FloorLamp: HouseProps.FloorLamp(c, x); break;
            case Prop.DiningTable: HouseProps.DiningTable(c, x); break;
            case Prop.BackDoor: HouseProps.BackDoor(c, x); break;
            case Prop.Sink: HouseProps.Sink(c, x); break;
            case Prop.PendantLamp: HouseProps.PendantLamp(c, x); break;
            case Prop.FrontDoor: HouseProps.FrontDoor(c, x); break;
            case Prop.UmbrellaStand: HouseProps.UmbrellaStand(c, x); break;
            case Prop.Mirror: HouseProps.Mirror(c, x); break;
            case Prop.CorridorWindow: HouseProps.CorridorWindow(c, x); break;
            case Prop.LockedDoor: HouseProps.LockedDoor(c, x); break;
            case Prop.CeilingBulb: HouseProps.CeilingBulb(c, x); break;
            case Prop.WallLamp: HouseProps.WallLamp(c, x); break;
            case Prop.Window: HouseProps.Window(c, x); break;
            case Prop.Closet: HouseProps.Closet(c, x); break;
            case Prop.RabbitShelf: HouseProps.RabbitShelf(c, x); break;
            case Prop.Calendar: HouseProps.Calendar(c, x); break;
            case Prop.Bed: HouseProps.Bed(c, x); break;
            case Prop.Desk: HouseProps.Desk(c, x); break;
            case Prop.MusicBoxWindow: HouseProps.MusicBoxWindow(c, x); break;
            case Prop.ShedOpening: OutbuildingProps.ShedOpening(c, x); break;
            case Prop.SuitcaseShelf: OutbuildingProps.SuitcaseShelf(c, x); break;
            case Prop.ToolShelf: OutbuildingProps.ToolShelf(c, x); break;
            case Prop.Birdcage: OutbuildingProps.Birdcage(c, x); break;
            case Prop.Crates: OutbuildingProps.Crates(c, x); break;
            case Prop.Lantern: OutbuildingProps.Lantern(c, x); break;
            // This case has to stand before the plain ShedDoor one, which would otherwise take the
            // garden's door too. Shed draws that same door itself, inside its building.
            case Prop.ShedDoor when look == RoomLook.Garden: Shed(c, x); break;
            case Prop.ShedDoor: OutbuildingProps.ShedDoor(c, x); break;
            case Prop.RedHydrangea: OutbuildingProps.RedHydrangea(c, x); break;
            case Prop.Fence: OutbuildingProps.Fence(c, x); break;
            default: throw new ArgumentOutOfRangeException(nameof(prop), prop, "no drawing for this object");
        }
    }

    private static void Wall(RoomCanvas c, RoomLook look)
    {
        var s = c.Svg;
        if (look == RoomLook.Garden)
        {
            Sky(c);
            return;
        }

        // The picture is 1000 px high, so the 0.83 stop puts full Dusk at WallBase, where the
        // floor begins.
        s.Rect(0, 0, s.Width, s.Height, s.Linear(false, (0, Night, 1), (0.35, Shadow, 1), (0.83, Dusk, 1)));
        var seams = new System.Text.StringBuilder();
        var step = look == RoomLook.Shed ? 70 : 46;
        // Seams run only between the end walls, each shifted by up to 2 px, and are gathered into
        // one path for a single stroke.
        for (var x = c.LeftWall; x < c.RightWall; x += step)
        {
            seams.Append($"M{Svg.N(x + c.Rng.Between(-2, 2))} {Ceiling} V{WallBase} ");
        }

        s.Stroke(seams.ToString(), Night, look == RoomLook.Shed ? 4 : 1.5, look == RoomLook.Shed ? 0.45 : 0.18);
        if (look == RoomLook.House)
        {
            // Wainscot below a rail.
            s.Path(Cut.Box(c.Rng, c.LeftWall, 600, c.RightWall - c.LeftWall, WallBase - 600, 2), Night, 0.35);
            s.Path(Cut.Box(c.Rng, c.LeftWall, 592, c.RightWall - c.LeftWall, 10, 1.5), Night, 0.7);
        }

        // The beam's lower edge is set 2 to 6 px below Ceiling, over the tops of the seams, which
        // start at Ceiling.
        s.Path(Cut.Shape(c.Rng, 3, (0, 0), (s.Width, 0), (s.Width, Ceiling + 6), (0, Ceiling + 2)), Night);
        s.Rect(0, Ceiling - 10, s.Width, 8, Shadow, 0.7);
    }

    private static void Sky(RoomCanvas c)
    {
        var s = c.Svg;
        s.Rect(0, 0, s.Width, s.Height, s.Linear(false, (0, Night, 1), (0.6, Shadow, 1), (0.85, Dusk, 1)));
        // The back of the house far off, one window lit.
        var houseLeft = c.X(c.Extent.PictureLeft) - 120;
        // PictureLeft maps to pixel 0, so houseLeft is -120 and the house shows only up to x =
        // 500, its left part cut by the picture's edge. Its foot at 820 lies below the garden
        // floor's top at 800, so Floor hides it.
        s.Path(Cut.Shape(c.Rng, 3, (houseLeft, 820), (houseLeft, 330), (houseLeft + 300, 200), (houseLeft + 620, 330), (houseLeft + 620, 820)), Night, 0.9);
        s.Rect(houseLeft + 380, 420, 70, 90, Lamp, 0.75);
        // Someone stands at that window, looking down at the garden.
        HouseProps.Person(s, houseLeft + 422, 510, 70);
        // Centred on the lit window, 35 px in and 45 px down from its corner, and painted after
        // the figure so the light falls over it too.
        s.Glow(houseLeft + 415, 465, 150, 150, Lamp, 0.25);
        // The clump is centred 150 px beyond the right end wall and spreads 300 px each way, so it
        // starts 150 px inside the walk.
        var trees = c.X(c.Extent.Right + 1.5);
        s.Path(Cut.Blob((trees - 300, 840), (trees - 260, 380), (trees - 100, 300), (trees + 40, 360), (trees + 120, 320), (trees + 260, 420), (trees + 300, 840)), Night, 0.85);
        HouseProps.Rainy(c, 0, 0, s.Width, 900);
    }

    private static void Floor(RoomCanvas c, RoomLook look, Light[] lights)
    {
        var s = c.Svg;
        // The garden's ground starts 30 px higher than a room's floor, above the feet of the house
        // and trees that Sky paints.
        var top = look == RoomLook.Garden ? 800 : WallBase;
        var ground = look == RoomLook.Garden ? Shadow : Dusk;
        s.Path(Cut.Shape(c.Rng, 2, (0, top), (s.Width, top), (s.Width, s.Height), (0, s.Height)), s.Linear(false, (0, ground, 1), (0.6, Shadow, 1), (1, Night, 1)));
        if (look != RoomLook.Garden)
        {
            s.Rect(0, top, s.Width, 8, Night, 0.8);
            // The gaps between the floor lines widen downward, 40, 50 and 60 px, which makes the
            // floor seem to come toward the viewer.
            s.Stroke($"M0 {top + 40} H{s.Width} M0 {top + 90} H{s.Width} M0 {top + 150} H{s.Width}", Night, 2, 0.4);
        }
        else
        {
            // Puddles catching the sky.
            for (var i = 0; i < 6; i++)
            {
                s.Ellipse(c.Rng.Between(100, s.Width - 100), c.Rng.Between(880, 960), c.Rng.Between(60, 140), c.Rng.Between(5, 10), Dusk, 0.6);
            }
        }

        foreach (var light in lights)
        {
            // A flat pool just below the floor's top edge: a floor lamp's becomes 448 px by 50 px
            // at 0.36. It is painted before the objects, so they stand on it.
            s.Glow(light.X, top + 60, light.Reach * 0.8, 50, light.Color, light.Strength * 0.6);
        }
    }

    // The walls at the ends of the walk: a corner post and dark beyond it, or in the garden a tall board fence.
    private static void Ends(RoomCanvas c, RoomLook look)
    {
        var s = c.Svg;
        // The sign marks which way is out of the walk: the left strip runs from 0 to the wall, the
        // right one from the wall to the picture's edge.
        foreach (var (wall, outward) in new[] { (c.LeftWall, -1), (c.RightWall, 1) })
        {
            var outer = outward < 0 ? 0 : wall;
            var outerWidth = outward < 0 ? wall : s.Width - wall;
            if (look == RoomLook.Garden)
            {
                BoardFence(c, outer, outerWidth);
                continue;
            }

            s.Rect(outer, 0, outerWidth, s.Height, s.Linear(true, outward < 0 ? [(0, Night, 1), (0.7, Night, 1), (1, Night, 0.9)] : [(0, Night, 0.9), (0.3, Night, 1), (1, Night, 1)]));
            // Both posts stand outside the walk, so the left one starts 34 px before its wall. The
            // thin lamplit line then falls on the post's inner edge.
            var postLeft = outward < 0 ? wall - 34 : wall;
            s.Path(Cut.Box(c.Rng, postLeft, 0, 34, s.Height, 2), Shadow);
            s.Rect(outward < 0 ? wall - 3 : wall, 0, 3, s.Height, Lamp, 0.22);
        }
    }

    private static void BoardFence(RoomCanvas c, double left, double width)
    {
        var s = c.Svg;
        // Boards are 40 px wide on a 44 px pitch. The last one is drawn whole and may pass the
        // strip's end: a 150 px strip gets boards at 0, 44, 88 and 132.
        for (var x = left; x < left + width; x += 44)
        {
            var top = 230 + c.Rng.Between(-12, 12);
            // The pitch is half of 88, so the two colours alternate wherever the strip starts.
            s.Path(Cut.Shape(c.Rng, 1.5, (x + 2, Stand + 40), (x + 2, top), (x + 22, top - 18), (x + 42, top), (x + 42, Stand + 40)), x % 88 < 44 ? Shadow : Night);
        }

        s.Rect(left, 330, width, 16, Night);
        s.Rect(left, 700, width, 16, Night);
        s.Rect(left, 0, width, s.Height, Night, 0.35);
    }

    private static void Near(RoomCanvas c)
    {
        var s = c.Svg;
        // The outline begins and ends at the bottom corners to close the dark strip under its
        // uneven top edge. When the width is no multiple of 80, the last stretch slopes from the
        // last point to the right corner.
        var points = new List<(double, double)> { (0, s.Height) };
        for (var x = 0.0; x <= s.Width; x += 80)
        {
            points.Add((x, 962 + c.Rng.Between(-10, 10)));
        }

        points.Add((s.Width, s.Height));
        s.Path(Cut.Shape(c.Rng, 1, [.. points]), Night);
        // Darkens the top 200 px and the bottom 250 px over everything painted so far, leaving the
        // middle clear.
        s.Rect(0, 0, s.Width, s.Height, s.Linear(false, (0, Night, 0.7), (0.2, Night, 0), (0.75, Night, 0), (1, Night, 0.6)));
    }

    // From the garden the shed is a small building round its door, as wide as the way in.
    private static void Shed(RoomCanvas c, double cx)
    {
        var s = c.Svg;
        s.Path(Cut.Shape(c.Rng, 2, (cx - 92, Stand), (cx - 92, Stand - 470), (cx - 100, Stand - 470), (cx, Stand - 560), (cx + 100, Stand - 470), (cx + 92, Stand - 470), (cx + 92, Stand)), Night);
        s.Path(Cut.Box(c.Rng, cx - 84, Stand - 462, 168, 462, 2), Shadow, 0.6);
        // Narrows the door to 0.7 about cx: the shift of 0.3 * cx keeps the centre in place, and a
        // reach of 100 px each side becomes 70, inside the 168 px panel. This nests within the
        // scaling from Fitted.
        s.Group($"matrix(0.7 0 0 1 {Svg.N(cx * 0.3)} 0)", () => OutbuildingProps.ShedDoor(c, cx));
        s.Rect(cx - 12, Stand - 456, 24, 26, Night);
        s.Ellipse(cx, Stand - 440, 7, 10, Lamp);
    }
}
