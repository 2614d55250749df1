using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Moves the active rigid bodies in fixed steps of <see cref="FixedStep"/> seconds of scaled
/// time, before Update: as many steps per frame as the frame's time holds (none at time
/// scale 0). Fixed steps keep the motion the same at any frame rate; a force added in a
/// frame without a step waits for the next one, so none is lost. Active walls
/// (<see cref="HorizontalWalls"/>) act after each step.
/// </summary>
public sealed class PhysicsSystem
{
    /// <summary>Seconds of scaled time one physics step covers.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The world's gravity, in units per second squared.</summary>
    public static readonly Vector2 Gravity = new(0, -9.81f);

    // Frame times are sums of floats; this keeps 0.1 s of 1/60-s frames at exactly 5 steps.
    private const double _stepSlack = 1e-6;

    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<HorizontalWalls> _walls = [];
    private double _accumulator;

    /// <summary>Takes the steps a frame of <paramref name="deltaTime"/> seconds of scaled time holds, with what earlier frames left over.</summary>
    internal void Advance(float deltaTime)
    {
        _accumulator += deltaTime;
        while (_accumulator >= FixedStep - _stepSlack)
        {
            _accumulator -= FixedStep;
            Step(FixedStep);
        }
    }

    internal void Add(Rigidbody2D body) => _bodies.Add(body);

    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);

    internal void Add(HorizontalWalls walls) => _walls.Add(walls);

    internal void Remove(HorizontalWalls walls) => _walls.Remove(walls);

    private void Step(float h)
    {
        foreach (var body in _bodies)
        {
            var acceleration = (body.PendingForce / body.Mass) + (Gravity * body.GravityScale);
            var velocity = (body.Velocity + (acceleration * h)) / (1 + (h * body.LinearDamping));
            body.Velocity = velocity;
            body.PendingForce = Vector2.Zero;
            body.Transform.Position += new Vector3(velocity * h, 0);
        }

        foreach (var walls in _walls)
        {
            walls.Hold();
        }
    }
}
