namespace Game.Scenes;

/// <summary>
/// One thing drawn in a room, centred at <see cref="X"/> world units. <see cref="Spot"/> is the
/// index of the hot spot (in the room's spot table) that examines it, or null for furnishing.
/// </summary>
public readonly record struct RoomObject(Prop Prop, float X, int? Spot = null);
