namespace Game;

/// <summary>
/// The word dictionary the game's lines break by (see assets/text, beside its licence): the whole
/// dictionary cut at packing time to the words of the game's texts, and the story's own names and words.
/// </summary>
public static class GameWords
{
    public static readonly IReadOnlyList<string> Dictionary = ["text/dict.txt", "text/story-words.txt"];
}
