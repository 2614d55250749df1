/*
 * Drives the walker through shipped rooms by holding the on-screen arrows or keys, then checks
 * where it ends up. Tests that walk first go through Enter, which opens a story row and waits for
 * the walking controls; they then compare X readings taken before and after a press. The hot spot
 * test runs no story and only compares the room tables with each other.
 */
using Engine.Physics;
using Game.Scenes;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The walker in the shipped rooms, walked with the arrows as a player holds them.</summary>
public sealed class WalkingTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private float X => _host.Find("Mataro").Transform.Position.X;

    [Theory]
    [InlineData(59, "HidariBTN")]
    [InlineData(64, "MigiBTN")]
    public void An_arrow_held_for_half_a_minute_walks_to_the_wall_and_the_walker_stays_there_still(int row, string arrow)
    {
        Enter(row);
        // Read after Enter, because the walls are looked up by the background of the row now open.
        var walls = RoomExtents.ByBackground[KiMain.CurrentRow.Haikei];
        var wall = arrow == "MigiBTN" ? walls.Right : walls.Left;

        _host.Finger.Press(arrow, 30);

        // Exact equality: stopping just short of the wall, or being pushed past it, fails.
        Assert.Equal(wall, X);
        Assert.Equal(0f, _host.Get<Rigidbody2D>("Mataro").Velocity.X);
    }

    [Fact]
    public void The_window_of_her_room_is_offered_at_its_wall()
    {
        Enter(64);

        _host.Finger.Press("MigiBTN", 30);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the window offered");
    }

    // The arrows and A/D walk in a room; only Tab moves the button focus there.
    [Theory]
    [InlineData(Engine.Input.Key.Right)]
    [InlineData(Engine.Input.Key.Left)]
    [InlineData(Engine.Input.Key.D)]
    [InlineData(Engine.Input.Key.Up)]
    [InlineData(Engine.Input.Key.Down)]
    public void The_walking_keys_leave_the_button_focus_where_tab_put_it(Engine.Input.Key key)
    {
        Enter(59);
        var input = _host.Runtime.Input;
        _host.Key(Engine.Input.Key.Tab);
        var focused = input.Focused;
        Assert.NotNull(focused);
        var before = X;

        _host.Finger.HoldKey(key, 0.5);

        Assert.Same(focused, input.Focused);
        // Up and Down are checked for focus only; the other three must also have moved the walker.
        if (key is Engine.Input.Key.Right or Engine.Input.Key.Left or Engine.Input.Key.D)
        {
            Assert.NotEqual(before, X);
        }

        _host.Key(Engine.Input.Key.Tab);
        Assert.NotSame(focused, input.Focused);
    }

    [Fact]
    public void Every_hot_spot_has_room_to_stop_in_between_the_walls()
    {
        // A spot's usable width is its overlap with the span between the walls. A spot from 1.0 to
        // 2.0 with the right wall at 1.2 leaves 0.2, under 0.3, so it is listed.
        var cramped =
            from room in Rooms.ByBackground
            from spot in room.Value
            let walls = RoomExtents.ByBackground[room.Key]
            where Math.Min(spot.Max, walls.Right) - Math.Max(spot.Min, walls.Left) < 0.3f
            select $"{room.Key} {spot.Min} … {spot.Max}";

        Assert.Empty(cramped);
    }

    [Fact]
    public void Letting_go_of_an_arrow_stops_the_walker_within_a_tenth_of_a_unit_and_a_tap_is_a_small_step()
    {
        Enter(59);

        _host.Finger.Press("MigiBTN", 1);
        // Taken at release, so the first range covers only the glide; the tap below is measured
        // from before its press and includes both.
        var released = X;
        RunToRest();
        Assert.InRange(X - released, 0f, 0.12f);

        var before = X;
        _host.Finger.Press("MigiBTN", Finger.Click);
        RunToRest();
        Assert.InRange(X - before, 0.05f, 0.3f);
    }

    private void Enter(int row)
    {
        // Set before the story opens, so the start does not depend on a value another test left.
        KiMain.Ido = 0;
        _host.OpenShippedStory(row);
        _host.RunUntil(() => _host.IsShown("MigiBTN"), "the walking controls shown");
        _host.Run(0.1);
    }

    /// <summary>
    /// The absolute value lets a leftward walk, whose velocity is negative, count as moving too.
    /// </summary>
    private void RunToRest() => _host.RunUntil(() => Math.Abs(_host.Get<Rigidbody2D>("Mataro").Velocity.X) < 1e-3f, "the walker at rest");
}
