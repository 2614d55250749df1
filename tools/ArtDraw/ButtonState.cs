namespace ArtDraw;

/// <summary>The looks of every button.</summary>
internal enum ButtonState
{
    Normal,
    Hovered,
    Focused,
    Pressed,
    Disabled,
}
