namespace Engine.Rendering;

/// <summary>A sprite rasterised on the CPU: straight-alpha RGBA bytes, row by row.</summary>
public sealed record SpriteImage(int Width, int Height, byte[] Rgba);
