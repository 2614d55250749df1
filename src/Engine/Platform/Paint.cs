using System.Numerics;

namespace Engine.Platform;

/// <summary>What a mesh is drawn with: a tint (0..1 channels) and the canvas-to-window mapping.</summary>
internal readonly record struct Paint(float R, float G, float B, float A, float Scale, Vector2 Offset);
