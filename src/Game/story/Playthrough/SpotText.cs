namespace Game.Story.Playthrough;

/// <summary>
/// One exploration text as a player met it: the fixed row and spare column it comes from, the room
/// row and the spot it was read at, the diary stage then, and whether the shed's item was held.
/// </summary>
public sealed record SpotText(int Row, int Field, RoomRow Room, float Min, float Max, int Stage, bool Kaityu);
