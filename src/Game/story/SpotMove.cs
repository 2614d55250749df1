using System.Globalization;

namespace Game.Story;

/// <summary>
/// A move of the exploration mode: standing between <see cref="Min"/> and <see cref="Max"/> in
/// <see cref="Room"/> while the diary stage is between <see cref="FromStage"/> and
/// <see cref="ToStage"/>, the story goes to the room row plus <see cref="Change"/> (or to row
/// <see cref="Change"/> when <see cref="Absolute"/>) and the walker enters at <see cref="Ido"/>.
/// </summary>
public sealed record SpotMove(string Room, float Min, float Max, string What, MoveKind Kind, int Change, bool Absolute, int Ido, int FromStage, int ToStage)
{
    /// <summary>For a doorway, the room it opens into.</summary>
    public string? ToRoom { get; init; }

    /// <summary>For a scene, the room row it must return to when that is not the room it came from.</summary>
    public int? ReturnRow { get; init; }

    /// <summary>The range as the house map writes it.</summary>
    public string Spot =>
        float.IsNegativeInfinity(Min) ? $"x ≤ {Number(Max)}"
        : float.IsPositiveInfinity(Max) ? $"x ≥ {Number(Min)}"
        : $"{Number(Min)}..{Number(Max)}";

    public int Target(int roomRow) => Absolute ? Change : roomRow + Change;

    public bool LiveDuring(RoomRow room) => FromStage <= room.ToStage && room.FromStage <= ToStage;

    public bool LiveAt(int stage) => FromStage <= stage && stage <= ToStage;

    public override string ToString() => $"{What} ({Room} {Spot})";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
