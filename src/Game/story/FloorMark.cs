using Engine.Core;
using Engine.Rendering;

namespace Game.Story;

/// <summary>
/// A soft pool of light on the floor under one hot spot, as wide as the spot's range. It comes up
/// as the walker nears the spot and is brightest while he stands in it, so a player sees where
/// to stop before he walks past.
/// </summary>
public sealed class FloorMark : Component
{
    /// <summary>How far from the spot's ends the mark starts to show, in world units.</summary>
    public const float Reach = 1.5f;

    public const float BrightestAlpha = 0.55f;

    public GameObject Walker = null!;
    public SpriteRenderer Renderer = null!;
    public float Min;
    public float Max;

    protected override void LateUpdate()
    {
        var x = Walker.Transform.Position.X;
        var distance = x < Min ? Min - x : x > Max ? x - Max : 0f;
        var nearness = Walker.ActiveInHierarchy ? Math.Clamp(1f - (distance / Reach), 0f, 1f) : 0f;
        var color = Renderer.Material.Color;
        Renderer.Material.Color = color with { A = BrightestAlpha * nearness * nearness };
    }
}
