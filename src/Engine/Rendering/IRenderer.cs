namespace Engine.Rendering;

/// <summary>Anything that draws with a material: world sprites and UI graphics.</summary>
public interface IRenderer
{
    Material Material { get; }
}
