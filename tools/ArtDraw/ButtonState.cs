namespace ArtDraw;

/// <summary>The three looks of every button.</summary>
internal enum ButtonState
{
    Normal,
    Pressed,
    Disabled,
}
