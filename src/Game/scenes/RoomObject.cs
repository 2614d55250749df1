namespace Game.Scenes;

/// <summary>
/// One thing drawn in a room, from <see cref="Left"/> to <see cref="Right"/> world units: the
/// picture draws it to exactly that width. <see cref="Spot"/> is the index of the hot spot (in
/// the room's spot table) that examines it, or null for furnishing; a doorway names the room
/// it leads to in <see cref="LeadsTo"/>, and its sign shows that room.
/// </summary>
public readonly record struct RoomObject(Prop Prop, float Left, float Right, int? Spot = null, string? LeadsTo = null)
{
    public float X => (Left + Right) / 2f;

    public float Width => Right - Left;
}
