namespace Engine.Rendering;

/// <summary>A picture from the packaged assets (SVG or PNG), rasterised by the backend at the size it is drawn.</summary>
public sealed record Sprite(string AssetPath);
