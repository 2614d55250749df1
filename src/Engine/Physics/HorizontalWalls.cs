using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Two walls that keep one body's x between <see cref="Left"/> and <see cref="Right"/> while this
/// component is active: after each physics step a body past a wall stands at it, and its speed
/// into the wall is gone, so pushing on does not move it, and it leaves the wall at once when
/// pushed away.
/// </summary>
public sealed class HorizontalWalls : Component
{
    public Rigidbody2D? Body { get; set; }

    public float Left { get; set; }

    public float Right { get; set; }

    internal void Hold()
    {
        if (Body is not { IsActiveAndEnabled: true } body)
        {
            return;
        }

        var position = body.Transform.Position;
        var velocity = body.Velocity;
        if (position.X < Left)
        {
            (position.X, velocity.X) = (Left, Math.Max(velocity.X, 0));
        }
        else if (position.X > Right)
        {
            (position.X, velocity.X) = (Right, Math.Min(velocity.X, 0));
        }
        else
        {
            return;
        }

        body.Transform.Position = position;
        body.Velocity = velocity;
    }

    protected internal override void OnEnable() => Services.Get<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => Services.Get<PhysicsSystem>().Remove(this);
}
