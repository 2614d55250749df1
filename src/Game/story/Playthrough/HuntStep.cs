using Engine.Storage;

namespace Game.Story.Playthrough;

/// <summary>
/// One thing the player does in the house: stand between <see cref="Min"/> and <see cref="Max"/>
/// on room row <see cref="RoomRow"/> and press until <see cref="Done"/> holds (of the progress and
/// the rows shown so far).
/// </summary>
public sealed record HuntStep(string What, int RoomRow, float Min, float Max, Func<ProgressStore, IReadOnlySet<int>, bool> Done);
