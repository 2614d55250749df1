namespace Game.Story;

/// <summary>A row of the <see cref="StoryLog"/>: the state it was presented with and the history lines it added.</summary>
public sealed record StoryLogEntry(StorySnapshot State, IReadOnlyList<HistoryEntry> Added);
