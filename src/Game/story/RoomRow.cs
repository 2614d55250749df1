namespace Game.Story;

/// <summary>A row where the player walks a room, and the diary stages during which the player can be there.</summary>
public sealed record RoomRow(int Row, string Room, int FromStage, int ToStage);
