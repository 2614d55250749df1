/*
 * Checks the motion of Rigidbody2D, which advances in fixed steps of 0.02 s however long the
 * rendered frames are. Forces are gathered in PendingForce and used up by the next step, so the
 * tests look at velocity, position and the force left over. Frame length, time scale and
 * visibility are varied to show when steps happen and which forces they take.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// 60 / 2 * 0.02 gives a velocity of 0.6. The position uses that new velocity, so it moves
    /// 0.012 in the same step. The second step finds no force and leaves the velocity at 0.6.
    /// </summary>
    [Fact]
    public void A_force_acts_at_the_next_fixed_step_as_force_over_mass_times_the_step_then_is_cleared()
    {
        var body = _world.Create("Walker").AddComponent(new Rigidbody2D { Mass = 2 });
        body.AddForce(new Vector2(60, 0));
        _world.Step(1, PhysicsSystem.FixedStep);

        Assert.Equal(60 / 2f * PhysicsSystem.FixedStep, body.Velocity.X, 5);
        Assert.Equal(body.Velocity.X * PhysicsSystem.FixedStep, body.Transform.Position.X, 5);
        Assert.Equal(Vector2.Zero, body.PendingForce);

        _world.Step(1, PhysicsSystem.FixedStep);
        Assert.Equal(0.6f, body.Velocity.X, 5);
    }

    /// <summary>
    /// Pushes are made in LateUpdate, after the frame's fixed steps, so the last one is still
    /// pending at the end: 6 frames at 60 fps apply 5 pushes. In frames without a step, pushes add
    /// up; where one frame holds two steps, as at 30 fps, a push acts in just one of them.
    /// </summary>
    [Theory]
    [InlineData(60, 6, 5)]
    [InlineData(30, 3, 2)]
    [InlineData(144, 144, 143)]
    public void A_push_in_every_rendered_frame_is_never_lost_whatever_the_frame_rate(int fps, int frames, int pushesApplied)
    {
        var body = _world.Create("Walker").AddComponent(new Rigidbody2D());
        _world.Probe(body.GameObject).OnLateUpdate = _ => body.AddForce(new Vector2(10, 0));
        _world.Step(frames, 1.0 / fps);

        Assert.Equal(pushesApplied * 10 * PhysicsSystem.FixedStep, body.Velocity.X, 4);
        Assert.Equal(new Vector2(10, 0), body.PendingForce);
    }

    /// <summary>
    /// Damping 1 divides the velocity by 1 + 1 * 0.02, so 4 becomes about 3.92. Gravity scale 1
    /// adds -9.81 * 0.02 to the vertical velocity.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0f)]
    [InlineData(1f, 0f, 4f / 1.02f, 0f)]
    [InlineData(0f, 1f, 4f, -9.81f * 0.02f)]
    public void Damping_divides_the_velocity_each_step_and_gravity_pulls_only_when_scaled(float damping, float gravityScale, float vx, float vy)
    {
        var body = _world.Create("Body").AddComponent(new Rigidbody2D
        {
            Velocity = new Vector2(4, 0),
            LinearDamping = damping,
            GravityScale = gravityScale,
        });
        _world.Step(1, PhysicsSystem.FixedStep);

        Assert.Equal(vx, body.Velocity.X, 5);
        Assert.Equal(vy, body.Velocity.Y, 5);
    }

    [Fact]
    public void At_time_scale_zero_and_while_hidden_a_body_keeps_still_and_keeps_its_force()
    {
        var body = _world.Create("Body").AddComponent(new Rigidbody2D { Velocity = new Vector2(1, 0) });
        body.AddForce(new Vector2(5, 0));
        _world.Runtime.Time.TimeScale = 0;
        _world.StepSeconds(1);
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        _world.Runtime.Time.TimeScale = 1;
        body.GameObject.SetActive(false);
        _world.StepSeconds(1);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(new Vector2(5, 0), body.PendingForce);

        body.GameObject.SetActive(true);
        _world.Step(1, PhysicsSystem.FixedStep);
        // The force added at the start has survived both the frozen and the hidden second, and
        // acts now: 1 + 5 * 0.02 = 1.1.
        Assert.Equal(1 + (5 * PhysicsSystem.FixedStep), body.Velocity.X, 5);
    }

    [Fact]
    public void A_mass_of_zero_or_less_is_refused()
    {
        var body = _world.Create("Body").AddComponent(new Rigidbody2D());
        // The setter itself throws, so the value is refused before any step could divide a force
        // by it.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0);
    }

    [Fact]
    public void Walls_stop_a_body_pushed_into_them_and_let_it_leave_at_once()
    {
        var body = _world.Create("Walker").AddComponent(new Rigidbody2D());
        var push = 100f;
        // The hook reads push anew in every frame, so assigning the variable later changes the
        // direction.
        _world.Probe(body.GameObject).OnLateUpdate = _ => body.AddForce(new Vector2(push, 0));
        var room = _world.Create("Room");
        // The walls sit on an object apart from the body, so they can be hidden while the body
        // keeps moving.
        room.AddComponent(new HorizontalWalls { Body = body, Left = -1, Right = 1 });

        // A push of 100 adds 2 to the velocity, so the body reaches the wall well within this
        // second. It is then held exactly at 1 with its velocity set to zero, despite further
        // pushes.
        _world.Step(60, 1.0 / 60);
        Assert.Equal((1f, 0f), (body.Transform.Position.X, body.Velocity.X));

        push = -100f;
        // The last push to the right is still pending when the direction changes, so the body
        // needs a few frames to start moving left.
        _world.Step(3, 1.0 / 60);
        Assert.True(body.Transform.Position.X < 1f && body.Velocity.X < 0);

        room.SetActive(false);
        push = 100f;
        _world.Step(60, 1.0 / 60);
        Assert.True(body.Transform.Position.X > 1f, "walls of a room not shown hold nothing");
    }
}
