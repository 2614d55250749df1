using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2D body moved by forces: forces gathered during a frame act at the next physics step.</summary>
public sealed class Rigidbody2D : Component
{
    public float Mass { get; set; } = 1f;

    public Vector2 Velocity { get; set; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float LinearDamping { get; set; }

    public float GravityScale { get; set; }

    internal Vector2 PendingForce { get; set; }

    public void AddForce(Vector2 force) => PendingForce += force;
}
