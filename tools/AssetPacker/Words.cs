namespace AssetPacker;

/// <summary>
/// The word dictionary the archive carries, the game's line breaker's (assets/text, beside its licence),
/// cut at packing time to the words that occur in the texts the game draws: the tables and the code's
/// own texts. A run the cut dictionary is asked about falls into the same words as in the whole one.
/// </summary>
public static class Words
{
    public const string Dictionary = "assets/text/dict.txt";

    public static readonly IReadOnlyList<TextFiles> Texts = [new("assets", "*.csv"), new("assets", "*.json"), new("src", "*.cs")];
}
