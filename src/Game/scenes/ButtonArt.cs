using Engine.Rendering;

namespace Game.Scenes;

/// <summary>One drawn button, at its design size in canvas pixels, with a picture for each of its looks.</summary>
public sealed record ButtonArt(string Name, float Width, float Height)
{
    public Sprite Normal { get; } = new($"art/ui/button_{Name}.svg");

    /// <summary>The pointer rests over it.</summary>
    public Sprite Hovered { get; } = new($"art/ui/button_{Name}_hover.svg");

    /// <summary>The keyboard's or gamepad's focus is on it.</summary>
    public Sprite Focused { get; } = new($"art/ui/button_{Name}_focus.svg");

    public Sprite Pressed { get; } = new($"art/ui/button_{Name}_pressed.svg");

    public Sprite Disabled { get; } = new($"art/ui/button_{Name}_disabled.svg");
}
