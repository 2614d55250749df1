namespace Engine.Text;

/// <summary>Where a text's block of lines sits in its rect, and how each line aligns.</summary>
public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    MiddleLeft,
    MiddleCenter,
    LowerCenter,
    UpperRight,
    MiddleRight,
    LowerLeft,
    LowerRight,
}
