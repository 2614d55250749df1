namespace Engine.Text;

/// <summary>
/// One baked character: where its coverage lies in the atlas (pixels) and how it sits on
/// the baseline, all at the atlas's bake size. An empty glyph (space, missing) has no pixels.
/// </summary>
public readonly record struct Glyph(float Advance, int AtlasX, int AtlasY, int Width, int Height, float Left, float Top)
{
    public bool HasPixels => Width > 0 && Height > 0;
}
