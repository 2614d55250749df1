using System.Numerics;
using Engine.Core;

namespace Bench;

/// <summary>Keeps level with a target late in the frame, as the follow camera does.</summary>
public sealed class Follower : Component
{
    public Transform? Target { get; init; }

    protected override void LateUpdate()
    {
        if (Target is not null)
        {
            Transform.LocalPosition = new Vector3(Target.Position.X + 1, Transform.LocalPosition.Y, 0);
        }
    }
}
