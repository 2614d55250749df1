using System.Numerics;
using Engine.Core;

namespace App.Demo;

/// <summary>Walks its object back and forth across the hall, facing the way it goes.</summary>
internal sealed class DemoWalker : Component
{
    private const float _speed = 0.8f;
    private const float _turnAt = 2.2f;

    private float _direction = 1f;

    protected override void Update()
    {
        var position = Transform.LocalPosition;
        position.X += _direction * _speed * Runtime.Time.DeltaTime;
        if (MathF.Abs(position.X) > _turnAt)
        {
            position.X = MathF.CopySign(_turnAt, position.X);
            _direction = -_direction;
        }

        Transform.LocalPosition = position;
        Transform.LocalScale = new Vector3(_direction, 1f, 1f);
    }
}
