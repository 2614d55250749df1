namespace Engine.Text;

/// <summary>A language's break opportunities: where a line of a text may start, and which of those places cut a word.</summary>
public interface IBreakOpportunities
{
    /// <summary>Fills <paramref name="found"/>, as long as <paramref name="text"/>, with the opportunity before each character (none before the first).</summary>
    void Find(ReadOnlySpan<char> text, Span<BreakOpportunity> found);
}
