namespace Engine.Rendering;

/// <summary>A picture wanted at a pixel size (0 × 0 for a PNG, which has its own).</summary>
public readonly record struct SpriteRequest(string Path, int Width, int Height);
