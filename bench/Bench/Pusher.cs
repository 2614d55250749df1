using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Bench;

/// <summary>Pushes its body once per frame while it is slow, as the walker does.</summary>
public sealed class Pusher : Component
{
    private Rigidbody2D? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody2D>();

    protected override void LateUpdate()
    {
        if (_body is not null && Math.Abs(_body.Velocity.X) < 2)
        {
            _body.AddForce(new Vector2(60, 0));
        }
    }
}
