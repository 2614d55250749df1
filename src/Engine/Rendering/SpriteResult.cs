namespace Engine.Rendering;

/// <summary>
/// A finished request: the pixels, or why there are none (<see cref="Failure"/>), and whether
/// they came from the disk cache rather than being rasterised.
/// </summary>
public sealed record SpriteResult(SpriteRequest Request, SpriteImage? Image, string? Failure, bool FromCache);
