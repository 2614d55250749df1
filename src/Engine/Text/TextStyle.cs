using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// How a text is laid out: letter height in design pixels, line spacing factor, alignment,
/// wrapping, colour, and whether wrapped lines are balanced to near-equal lengths.
/// </summary>
public readonly record struct TextStyle(float FontSize, float LineSpacing, TextAlign Alignment, bool Wrap, Color Color, bool Balance = false);
