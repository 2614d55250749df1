/*
 * Checks the table of object extents from three sides: against the hot spots and walls of each
 * room, against the pixels each object covers, and against where its doorways lead. The first two
 * gather faults over all rooms before asserting, so one run lists them together. The camera test
 * compares picture widths with the view, and the doorway test plays the game, walking to each door
 * and reading the room it arrives in. Positions are in world units throughout.
 */
using Engine.Rendering;
using Game.Scenes;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Art;

/// <summary>The art's table of object extents against the exploration mode's hot spots, the room walls and what each drawing covers.</summary>
public sealed class RoomObjectTests
{
    private static readonly Prop[] _doorways = [Prop.Door, Prop.LockedDoor, Prop.BackDoor, Prop.FrontDoor, Prop.Archway, Prop.ShedDoor, Prop.ShedOpening];

    // What the eye allows: the paper-cut wobble of an edge, and a little air at a spot's ends.
    private const float _wobble = 0.04f;
    /// <summary>
    /// Used for falling short of an end, while the smaller wobble limits how far a drawing may
    /// reach beyond one.
    /// </summary>
    private const float _air = 0.1f;

    [Fact]
    public void Every_hot_spot_is_filled_by_its_objects_and_by_nothing_else_on_the_floor()
    {
        var faults = new List<string>();
        foreach (var (room, spots) in Rooms.ByBackground)
        {
            var walls = RoomExtents.ByBackground[room];
            var objects = RoomObjects.ByBackground[room];
            for (var index = 0; index < spots.Length; index++)
            {
                // A spot may extend past a wall, where nothing can be drawn, so only the part
                // inside the room has to be filled.
                var (min, max) = Clipped(spots[index], walls);
                var drawn = objects.Where(o => o.Spot == index).ToArray();
                faults.AddRange(drawn.Where(o => o.Left < min || o.Right > max).Select(o => $"{room} {o.Prop} {o.Left} … {o.Right} reaches out of spot {index} ({min} … {max})"));
                // The empty case is tested first because Min and Max throw on no elements. Only
                // the outer ends count: a spot from 1.0 to 3.0 needs an object starting by 1.1 and
                // one ending at 2.9 or later.
                if (drawn.Length == 0 || drawn.Min(o => o.Left) > min + _air || drawn.Max(o => o.Right) < max - _air)
                {
                    faults.Add($"{room} spot {index} ({min} … {max}) is not filled by its objects");
                }

                if (spots[index].Kind == SpotKind.Door && !drawn.Any(o => _doorways.Contains(o.Prop)))
                {
                    faults.Add($"{room} door spot {index} shows no doorway");
                }
            }

            // Objects that belong to no spot have a null Spot, which compares as false here and is
            // passed over.
            faults.AddRange(objects.Where(o => o.Spot >= spots.Length).Select(o => $"{room} {o.Prop} names spot {o.Spot}, which the room does not have"));
            faults.AddRange(objects.Where(o => o.Left < walls.Left || o.Right > walls.Right).Select(o => $"{room} {o.Prop} stands beyond the walls"));
        }

        Assert.Empty(faults);
        // The loop already throws for a room without objects; comparing the keys also catches
        // objects listed for a room that has no spots entry.
        Assert.Equal(Rooms.ByBackground.Keys.Order(), RoomObjects.ByBackground.Keys.Order());
    }

    [Fact]
    public void Every_object_a_spot_examines_is_drawn_across_its_table_extent_and_no_further()
    {
        using var rasterizer = new SpriteRasterizer();
        var faults = new List<string>();
        foreach (var (room, objects) in RoomObjects.ByBackground)
        {
            var walls = RoomExtents.ByBackground[room];
            foreach (var item in objects.Where(o => o.Spot is not null))
            {
                // The object is painted alone so that its neighbours' pixels cannot widen the
                // measured extent.
                var svg = ArtDraw.RoomPainter.PaintAlone(room, walls, item, ArtDraw.Catalogue.LookOf(room));
                var (left, right) = DrawnColumns(rasterizer, $"{room}-{item.Left}.svg", svg, walls);
                // For an object from 2.0 to 3.0, the drawing must start between 1.96 and 2.1 and
                // end between 2.9 and 3.04.
                if (left < item.Left - _wobble || right > item.Right + _wobble || left > item.Left + _air || right < item.Right - _air)
                {
                    faults.Add($"{room} {item.Prop}: table {item.Left} … {item.Right}, drawn {left:0.00} … {right:0.00}");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_room_picture_fills_the_camera_view_with_the_walker_against_either_wall()
    {
        using var host = new GameHost();
        host.OpenShippedStory(59);
        var camera = host.Get<Camera>("Main Camera");
        // OrthographicSize is half the view's height, so multiplying by the design's width over
        // height gives half its width.
        var halfView = camera.OrthographicSize * Engine.UI.Canvas.DesignWidth / Engine.UI.Canvas.DesignHeight;
        // The camera's lead over the walker is measured once and applied to every room. With a
        // left wall at -8, a lead of 0.5 and a half view of 2.8, the picture must reach at least
        // -10.3.
        var ahead = camera.Transform.Position.X - host.Find("Mataro").Transform.Position.X;

        var short_ = new List<string>();
        foreach (var (background, walls) in RoomExtents.ByBackground)
        {
            var picture = host.Get<SpriteRenderer>(Stage.Rooms[background]);
            var (left, right) = (picture.Transform.Position.X - (picture.Size.X / 2), picture.Transform.Position.X + (picture.Size.X / 2));
            if (walls.Left + ahead - halfView < left || walls.Right + ahead + halfView > right)
            {
                short_.Add($"{background}: picture {left} … {right}, view reaches {walls.Left + ahead - halfView} … {walls.Right + ahead + halfView}");
            }
        }

        Assert.Empty(short_);
    }

    [Theory]
    [InlineData(59)]
    [InlineData(60)]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(66)]
    public void Every_doorway_leads_to_the_room_its_sign_shows(int row)
    {
        // This host only opens the row so that its room can be read. Each doorway then gets a host
        // of its own, because going through one changes the room.
        using var probe = new GameHost();
        probe.OpenShippedStory(row);
        var room = KiMain.Row(row).Haikei;
        var doorways = RoomObjects.ByBackground[room].Where(o => o.LeadsTo is not null).ToArray();
        Assert.NotEmpty(doorways);

        foreach (var doorway in doorways)
        {
            using var host = new GameHost();
            // Stage and Ido are reset for each doorway, so that what one passage changed cannot
            // decide where the next one leads.
            StoryProgress.SetInt(StoryProgress.DiaryInt, 0);
            KiMain.Ido = 0;
            host.OpenShippedStory(row);
            host.RunUntil(() => host.IsShown("MigiBTN"), "the walking controls shown");
            host.Run(0.1);
            // Counted before walking, because some doorways load the next room on contact and
            // others wait for the examine button. An unchanged count means the button still has to
            // be pressed.
            var loads = host.Loads;
            WalkTo(host, doorway.X);
            if (host.Loads == loads)
            {
                host.RunUntil(() => host.IsShown("TansakuGo"), $"{room}: the doorway at {doorway.X} offered");
                host.Finger.Press("TansakuGo");
            }

            host.Settle(0.2);
            Assert.Equal(doorway.LeadsTo, KiMain.CurrentRow.Haikei);
        }
    }

    // Holds the arrow towards x and lets go at it, as a player walks up to a door.
    private static void WalkTo(GameHost host, float x)
    {
        var walker = host.Find("Mataro").Transform;
        var loads = host.Loads;
        var rightwards = walker.Position.X < x;
        // Lets go 0.15 short of the target: for x = 3 that is 2.85 going right and 3.15 going
        // left. The load check comes first, so the old scene's walker is no longer consulted once
        // a new one has loaded.
        host.Finger.HoldUntil(rightwards ? "MigiBTN" : "HidariBTN", () => host.Loads != loads || (rightwards ? walker.Position.X >= x - 0.15f : walker.Position.X <= x + 0.15f));
    }

    private static (float Min, float Max) Clipped(HotSpot spot, RoomExtent walls) => (Math.Max(spot.Min, walls.Left), Math.Min(spot.Max, walls.Right));

    // The leftmost and rightmost columns where the drawing is clearly there, in world units; at half size, so 0.02 a pixel.
    private static (float Left, float Right) DrawnColumns(SpriteRasterizer rasterizer, string name, string svg, RoomExtent walls)
    {
        // Fifty pixels make one world unit, so the 500 rows stand for a height of 10 units.
        var (width, height) = ((int)(walls.PictureWidth * 50), 500);
        var image = rasterizer.Rasterize(name, System.Text.Encoding.UTF8.GetBytes(svg), width, height)!;
        // A column counts once any pixel reaches alpha 96 of 255, which leaves out faint edge
        // pixels.
        var columns = Enumerable.Range(0, width).Where(x => Enumerable.Range(0, height).Any(y => image.Rgba[(((y * width) + x) * 4) + 3] >= 96)).ToArray();
        // The right end adds one to reach the far edge of the last column: column 149 ends 3.0
        // units from the picture's left. A drawing with no clear column throws here and fails the
        // test.
        return (walls.PictureLeft + (columns[0] / 50f), walls.PictureLeft + ((columns[^1] + 1) / 50f));
    }
}
