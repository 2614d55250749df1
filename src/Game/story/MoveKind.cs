namespace Game.Story;

/// <summary>Where a hot spot's move is meant to land.</summary>
public enum MoveKind
{
    /// <summary>A doorway: the room row of the next room.</summary>
    Door,

    /// <summary>The first row of a scene that returns to a room.</summary>
    Scene,

    /// <summary>The first row of the ending, which closes on a "Title" row.</summary>
    Ending,
}
