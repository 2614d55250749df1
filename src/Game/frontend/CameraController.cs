using Engine.Core;

namespace Game.Frontend;

/// <summary>Keeps the camera one unit to the right of the player, at its own height and depth.</summary>
public sealed class CameraController : Component
{
    public GameObject player = null!;

    protected override void LateUpdate()
    {
        var position = Transform.Position;
        Transform.Position = position with { X = player.Transform.Position.X + 1 };
    }
}
