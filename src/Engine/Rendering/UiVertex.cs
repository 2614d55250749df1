using System.Numerics;

namespace Engine.Rendering;

/// <summary>One vertex of a UI mesh (a triangle list): canvas position, colour (0..255 channels) and texture coordinate.</summary>
public record struct UiVertex(Vector2 Position, byte R, byte G, byte B, byte A, Vector2 Uv);
