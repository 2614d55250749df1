using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite in the world, centred on the object's position, <see cref="Size"/> world
/// units large times the object's scale. Without a sprite it draws a labelled placeholder.
/// </summary>
public sealed class SpriteRenderer : Component, IRenderer
{
    public Sprite? Sprite { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Material Material { get; } = new();

    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Shown on the placeholder while the object has no art.</summary>
    public string? PlaceholderLabel { get; set; }
}
