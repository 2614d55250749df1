namespace Engine.Rendering;

/// <summary>
/// A finished request: the pixels, or why there are none (<see cref="Failure"/>), whether
/// they came from the disk cache rather than being rasterised, and whether the picture was
/// first asked for ahead of being shown.
/// </summary>
public sealed record SpriteResult(SpriteRequest Request, SpriteImage? Image, string? Failure, bool FromCache, bool Ahead = false);
