namespace Engine.Text;

/// <summary>Whether a line may start before a character, and whether starting it there cuts a word.</summary>
public enum BreakOpportunity : byte
{
    /// <summary>No line may start here.</summary>
    None,

    /// <summary>A line may start here, but it cuts a word: only where no boundary between words fits.</summary>
    InsideWord,

    /// <summary>A line may start here, between two words.</summary>
    BetweenWords,
}
