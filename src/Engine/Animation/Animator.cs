using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Steps the sprite of the renderer on the same object through <see cref="Frames"/>; <see cref="Speed"/> scales the rate.</summary>
public sealed class Animator : Component
{
    public Sprite[] Frames { get; set; } = [];

    public float FramesPerSecond { get; set; } = 8f;

    public float Speed { get; set; } = 1f;
}
