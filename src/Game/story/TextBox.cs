using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Story;

/// <summary>A label of the story scene that holds script text: its size in design pixels, its letter size, whether its lines are balanced.</summary>
public sealed record TextBox(string Name, float Width, float Height, float FontSize, bool Balanced = false)
{
    /// <summary>The style the label lays its text out with (colour and alignment do not change the lines).</summary>
    public TextStyle Style => new(FontSize, 1f, TextAlign.UpperLeft, true, Color.White, Balanced);
}
