using Engine.Rendering;

namespace Game.Story;

/// <summary>
/// A text box drawn at the height of its text: a picture for each number of lines it holds, from
/// <paramref name="FewestLines"/> to <paramref name="MostLines"/>, each <paramref name="Margins"/> and
/// <paramref name="LinePitch"/> a line tall (tools/ArtDraw draws them all).
/// </summary>
public sealed record FittedBox(string Pictures, float Width, int FewestLines, int MostLines, float Margins, float LinePitch)
{
    public IEnumerable<int> LineCounts => Enumerable.Range(FewestLines, MostLines - FewestLines + 1);

    public float Height(int lines) => Margins + (LinePitch * Shown(lines));

    public Sprite Picture(int lines) => new($"{Pictures}_{Shown(lines)}.svg");

    /// <summary>The fewest lines whose picture holds a text block this tall (in larger letters, more than the text's own lines).</summary>
    public int LinesHolding(float textHeight) => LineCounts.FirstOrDefault(lines => LinePitch * lines >= textHeight, MostLines);

    private int Shown(int lines) => Math.Clamp(lines, FewestLines, MostLines);
}
