/*
 * Text passes one of these to its layout, starting with UpperLeft.
 */
namespace Engine.UI;

public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    MiddleLeft,
    MiddleCenter,
    LowerCenter,
}
