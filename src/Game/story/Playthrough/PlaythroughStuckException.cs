namespace Game.Story.Playthrough;

/// <summary>The playthrough could not go on; the message says where and what the screen showed.</summary>
public sealed class PlaythroughStuckException(string message) : InvalidOperationException(message);
