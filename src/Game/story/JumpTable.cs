namespace Game.Story;

/// <summary>The jump words of a row's third spare column: how far each moves the current row, and which ask for an interstitial.</summary>
public static class JumpTable
{
    private static readonly Dictionary<string, (int Offset, bool Interstitial)> _words = new(StringComparer.Ordinal)
    {
        ["Skip2"] = (2, false),
        ["Skip3"] = (3, false),
        ["Skip4"] = (4, false),
        ["Skip5"] = (5, false),
        ["Skip6"] = (6, false),
        ["Skip7"] = (7, false),
        ["Skip8"] = (8, false),
        ["Skip9"] = (9, false),
        ["Skip10"] = (10, false),
        ["Skip11"] = (11, false),
        ["Skip12"] = (12, false),
        ["Skip14"] = (14, false),
        ["Skip18"] = (18, false),
        ["Back8"] = (-8, false),
        ["Back9"] = (-9, false),
        ["Back10"] = (-10, false),
        ["Back11"] = (-11, true),
        ["Back16"] = (-16, false),
        ["Back20"] = (-20, false),
        ["Back23"] = (-23, false),
        ["Back31"] = (-31, true),
        ["Back44"] = (-44, false),
        ["Back49"] = (-49, false),
        ["Back63"] = (-63, false),
        ["Back64"] = (-64, true),
        ["Back70"] = (-70, false),
        ["Back71"] = (-71, false),
        ["Back78"] = (-78, false),
        ["Back94"] = (-94, true),
        ["Back103"] = (-103, false),
        ["Back119"] = (-119, false),
        ["Back144"] = (-144, false),
        ["Back161"] = (-161, true),
        ["Back172"] = (-172, false),
        ["Back197"] = (-197, false),
        ["Back203"] = (-203, false),
        ["Back205"] = (-205, true),
        ["Back211"] = (-211, false),
        ["Back246"] = (-246, true),
    };

    public static int Count => _words.Count;

    public static IEnumerable<string> Words => _words.Keys;

    /// <summary>The change of the current row for <paramref name="word"/>: its offset, or one row on for anything that is no jump word.</summary>
    public static (int Offset, bool Interstitial) Lookup(string word) =>
        _words.TryGetValue(word, out var jump) ? jump : (1, false);
}
