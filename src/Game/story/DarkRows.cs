namespace Game.Story;

/// <summary>
/// The text rows that show no backdrop, on purpose, each with the reason: darkness is the point
/// there. Every other text row shows where it happens; the script checker holds the table to
/// this list, and the window playthrough the screen.
/// </summary>
public static class DarkRows
{
    /// <summary>At most this share of the text rows may stay dark.</summary>
    public const double MostShare = 0.05;

    public static readonly IReadOnlyDictionary<int, string> Reasons = new Dictionary<int, string>
    {
        [295] = "she switches the lamp off: the room goes dark",
        [296] = "pitch black, only the rain",
        [297] = "he calls for her in the dark",
        [298] = "no answer from the dark doorway",
        [299] = "her voice from the dark: she waits in the closet",
        [349] = "the kitchen's light is out: the locked back door found by hand",
        [350] = "only the phone's screen lights up in the dark",
        [351] = "someone hums behind him in the dark",
        [352] = "he turns round, into the dark",
        [355] = "the clock strikes far off, in the dark where his night ends",
    };
}
