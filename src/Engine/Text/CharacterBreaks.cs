namespace Engine.Text;

/// <summary>
/// The break opportunities of <see cref="LineBreakRules"/> alone: Chinese and Japanese between any
/// two characters the rules let apart, Latin at spaces and hyphens. Every one counts as between words.
/// </summary>
public sealed class CharacterBreaks : IBreakOpportunities
{
    public static CharacterBreaks Instance { get; } = new();

    private CharacterBreaks()
    {
    }

    public void Find(ReadOnlySpan<char> text, Span<BreakOpportunity> found)
    {
        for (var i = 0; i < text.Length; i++)
        {
            found[i] = LineBreakRules.CanBreakBefore(text, i) ? BreakOpportunity.BetweenWords : BreakOpportunity.None;
        }
    }
}
