namespace Engine.Rendering;

/// <summary>The per-object material of a renderer: its colour tints everything the renderer draws.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
}
