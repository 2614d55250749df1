using Game.Story;

namespace Game.Scenes;

/// <summary>
/// A point of the night, in the order the story passes it: the diary stage, then the row. The
/// scene after a find is read at the start of its stage, and the rooms are explored after it,
/// so a room row comes after every other row of its stage.
/// </summary>
public readonly record struct NightMoment(int Stage, int Row) : IComparable<NightMoment>
{
    /// <summary>Where the story stands on <paramref name="row"/> at <paramref name="stage"/>.</summary>
    public static NightMoment At(int stage, int row) => new(stage, HouseMap.RoomAt(row) is null ? row : int.MaxValue);

    public int CompareTo(NightMoment other) => Stage != other.Stage ? Stage.CompareTo(other.Stage) : Row.CompareTo(other.Row);

    public static bool operator <(NightMoment a, NightMoment b) => a.CompareTo(b) < 0;

    public static bool operator >(NightMoment a, NightMoment b) => a.CompareTo(b) > 0;

    public static bool operator <=(NightMoment a, NightMoment b) => a.CompareTo(b) <= 0;

    public static bool operator >=(NightMoment a, NightMoment b) => a.CompareTo(b) >= 0;
}
