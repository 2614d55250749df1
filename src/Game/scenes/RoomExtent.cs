namespace Game.Scenes;

/// <summary>The walls of one exploration room: the walker's x runs from <see cref="Left"/> to <see cref="Right"/>, in world units.</summary>
public readonly record struct RoomExtent(float Left, float Right);
