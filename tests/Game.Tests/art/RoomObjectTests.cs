/*
 * Checks that the tables describing the rooms agree: hot spots, drawn objects, wall positions and
 * picture sizes. The first test works on the tables alone, matching objects to spots by the spot's
 * index in its room. The second opens the story scene to measure the camera and the room pictures.
 * Both collect all faults before asserting, so one run names every room that is wrong.
 */
using Engine.Rendering;
using Game.Scenes;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Art;

/// <summary>The art's table of object positions against the exploration mode's hot spots and the room walls.</summary>
public sealed class RoomObjectTests
{
    /// <summary>
    /// The props that count as a doorway; a new kind of door has to be added here before a door
    /// spot can rely on it.
    /// </summary>
    private static readonly Prop[] _doorways = [Prop.Door, Prop.LockedDoor, Prop.BackDoor, Prop.FrontDoor, Prop.Archway, Prop.ShedDoor, Prop.ShedOpening];

    [Fact]
    public void Every_hot_spot_has_its_object_drawn_inside_its_range_and_every_door_spot_a_doorway()
    {
        var faults = new List<string>();
        foreach (var (room, spots) in Rooms.ByBackground)
        {
            var walls = RoomExtents.ByBackground[room];
            var objects = RoomObjects.ByBackground[room];
            for (var index = 0; index < spots.Length; index++)
            {
                var spot = spots[index];
                // A spot may reach past a wall, so its range is cut to the walls first. With a
                // spot from -12 to -4 and a left wall at -9, the object must stand from -9 to -4,
                // ends included.
                var (min, max) = (Math.Max(spot.Min, walls.Left), Math.Min(spot.Max, walls.Right));
                var drawn = objects.Where(o => o.Spot == index).ToArray();
                if (drawn.Length == 0)
                {
                    faults.Add($"{room} spot {index} ({min} … {max}) has no object");
                }

                faults.AddRange(drawn.Where(o => o.X < min || o.X > max).Select(o => $"{room} {o.Prop} at {o.X} is outside spot {index} ({min} … {max})"));
                if (spot.Kind == SpotKind.Door && !drawn.Any(o => _doorways.Contains(o.Prop)))
                {
                    faults.Add($"{room} door spot {index} shows no doorway");
                }
            }

            // The loop above matches existing indices, so an object naming a spot past the end
            // would otherwise go unseen.
            faults.AddRange(objects.Where(o => o.Spot >= spots.Length).Select(o => $"{room} {o.Prop} names spot {o.Spot}, which the room does not have"));
            faults.AddRange(objects.Where(o => o.X < walls.Left || o.X > walls.Right).Select(o => $"{room} {o.Prop} at {o.X} stands beyond the walls"));
        }

        Assert.Empty(faults);
        // The loop follows the hot spots' rooms; comparing the keys also catches a room that has
        // objects but no entry there.
        Assert.Equal(Rooms.ByBackground.Keys.Order(), RoomObjects.ByBackground.Keys.Order());
    }

    [Fact]
    public void A_room_picture_fills_the_camera_view_with_the_walker_against_either_wall()
    {
        using var host = new GameHost();
        host.OpenShippedStory(59);
        var camera = host.Get<Camera>("Main Camera");
        // The orthographic size is half the view's height, and the aspect ratio turns it into half
        // the width: a size of 5 at 16:9 would give about 8.9.
        var halfView = camera.OrthographicSize * Engine.UI.Canvas.DesignWidth / Engine.UI.Canvas.DesignHeight;
        // The camera's lead over the walker as the scene opens. The check below applies the same
        // lead at both walls.
        var ahead = camera.Transform.Position.X - host.Find("Mataro").Transform.Position.X;

        var short_ = new List<string>();
        foreach (var (background, walls) in RoomExtents.ByBackground)
        {
            var picture = host.Get<SpriteRenderer>(Stage.Rooms[background]);
            var (left, right) = (picture.Transform.Position.X - (picture.Size.X / 2), picture.Transform.Position.X + (picture.Size.X / 2));
            // A view edge that exactly meets the picture's edge still passes.
            if (walls.Left + ahead - halfView < left || walls.Right + ahead + halfView > right)
            {
                short_.Add($"{background}: picture {left} … {right}, view reaches {walls.Left + ahead - halfView} … {walls.Right + ahead + halfView}");
            }
        }

        Assert.Empty(short_);
    }
}
