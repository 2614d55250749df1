using Engine.Rendering;

namespace Game.Scenes;

/// <summary>One drawn button, at its design size in canvas pixels, with a picture for each of its three states.</summary>
public sealed record ButtonArt(string Name, float Width, float Height)
{
    public Sprite Normal { get; } = new($"art/ui/button_{Name}.svg");

    public Sprite Pressed { get; } = new($"art/ui/button_{Name}_pressed.svg");

    public Sprite Disabled { get; } = new($"art/ui/button_{Name}_disabled.svg");
}
