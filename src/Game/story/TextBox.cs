using Engine.Rendering;
using Engine.Text;

namespace Game.Story;

/// <summary>
/// A label of the story scene that holds script text: its size in design pixels, its letter size,
/// whether its lines are balanced, the face it is drawn in (null for the interface's font) and the
/// distance of its lines as a factor of the face's own.
/// </summary>
public sealed record TextBox(string Name, float Width, float Height, float FontSize, bool Balanced = false, string? Face = null, float LineSpacing = 1f)
{
    /// <summary>The style the label lays its text out with (colour and alignment do not change the lines).</summary>
    public TextStyle Style => new(FontSize, LineSpacing, TextAlign.UpperLeft, true, Color.White, Balanced);
}
