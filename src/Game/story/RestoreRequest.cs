namespace Game.Story;

/// <summary>The state the story scene being loaded restores, kept by the run until its presentation takes it.</summary>
public sealed record RestoreRequest(StorySnapshot State);
