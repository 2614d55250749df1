namespace Game.Story;

/// <summary>One line of the history: who spoke (empty for narration) and what was shown, or an answer taken.</summary>
public sealed record HistoryEntry(string Speaker, string Text, bool IsAnswer = false);
