using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A 2D body moved by the physics system at its fixed steps. Forces added between two
/// steps are summed and act at the next one (Δv = ΣF / m · step), then cleared.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;

    /// <summary>Divides the forces added; must be more than 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be more than 0.");
            }

            _mass = value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Drag: each step the velocity is divided by (1 + step · damping).</summary>
    public float LinearDamping { get; set; }

    /// <summary>How much of the world's gravity pulls the body; 0 (none) unless set.</summary>
    public float GravityScale { get; set; }

    /// <summary>The force gathered for the next step.</summary>
    public Vector2 PendingForce { get; internal set; }

    /// <summary>Adds a force for the next fixed step.</summary>
    public void AddForce(Vector2 force) => PendingForce += force;

    protected internal override void OnEnable() => Services.Get<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => Services.Get<PhysicsSystem>().Remove(this);
}
