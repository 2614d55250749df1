/*
 * Holds the furnishing and hot-spot objects of the seven explorable rooms as fixed left-to-right
 * spans in world units, keyed by room name. RoomLayers.ObjectsOf looks a room up here first and
 * falls back to its own table, then to an empty array, so a missing room gives no error.
 * RoomLayers.ObjectOf then searches the array for a layer's prop, which ties the night's changes
 * to the spans below. The spans stay inside the walls that RoomExtents gives for the same room.
 */
using Game.Story;

namespace Game.Scenes;

/// <summary>
/// Which object stands where in each exploration room: the room pictures are drawn from this
/// table, and the tests check every hot spot's object against the spot's range. An object
/// that a spot examines fills that spot's range, so the button shows exactly in front of it.
/// </summary>
public static class RoomObjects
{
    /// <summary>
    /// Spot numbers are zero-based indexes into the room's spot table, so reordering spots there
    /// means renumbering here. Two objects may share a spot: the front door and umbrella stand in
    /// Roka1 both use 0 and together cover -6.5 to -4.5. Spans may overlap, as the kitchen window
    /// does within the sink's. Doorways come in pairs, so a changed LeadsTo needs its counterpart
    /// changed in the other room. Where a prop repeats, as Door does in Roka2, RoomLayers.ObjectOf
    /// finds only the first entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, RoomObject[]> ByBackground = new Dictionary<string, RoomObject[]>(StringComparer.Ordinal)
    {
        [RoomNames.Living] =
        [
            new(Prop.Bookcase, -4.5f, -2.5f, 0),
            new(Prop.FloorLamp, -2.35f, -1.65f),
            new(Prop.Sofa, -1.5f, -0.5f, 1),
            new(Prop.TeaTable, 0f, 1f, 2),
            new(Prop.FloorClock, 1.5f, 2.3f, 3),
            new(Prop.Door, 2.8f, 3.8f, 4, RoomNames.Roka2),
            new(Prop.PhotoCabinet, 4.5f, 5.5f, 5),
            new(Prop.Window, 6f, 7.4f),
            new(Prop.Archway, 8f, 9f, 6, RoomNames.Kitchen),
        ],
        [RoomNames.Kitchen] =
        [
            new(Prop.Archway, -5f, -4f, 0, RoomNames.Living),
            new(Prop.Sink, -3.9f, -2.1f),
            new(Prop.Window, -3.65f, -2.35f),
            new(Prop.PendantLamp, -1.6f, -0.9f),
            new(Prop.DiningTable, -2f, -0.5f, 1),
            new(Prop.BackDoor, 0f, 1.2f, 2, RoomNames.Koya),
        ],
        [RoomNames.Roka1] =
        [
            new(Prop.FrontDoor, -6.5f, -5.3f, 0),
            new(Prop.UmbrellaStand, -5.2f, -4.5f, 0),
            new(Prop.Mirror, -4f, -3.2f, 1),
            new(Prop.CorridorWindow, -2.8f, -2f, 2),
            new(Prop.CeilingBulb, -1.8f, -1.2f),
            new(Prop.LockedDoor, -1f, 1f, 3),
            new(Prop.WallLamp, 2.35f, 2.85f),
            new(Prop.Archway, 4.7f, 5.7f, 4, RoomNames.Roka2),
        ],
        [RoomNames.Roka2] =
        [
            new(Prop.Door, -2.7f, -1.5f, 0, RoomNames.KirihaRoom),
            new(Prop.WallLamp, -1.2f, -0.8f),
            new(Prop.CeilingBulb, -0.35f, 0.25f),
            new(Prop.WallPicture, -0.6f, 0.5f),
            new(Prop.Door, 1f, 2.5f, 1, RoomNames.Living),
            new(Prop.Door, 3f, 4.4f, 2, RoomNames.Roka1),
        ],
        [RoomNames.KirihaRoom] =
        [
            new(Prop.Window, -5.1f, -4.1f, 0),
            new(Prop.Closet, -3.7f, -3.2f, 1),
            new(Prop.RabbitShelf, -3f, -2f, 2),
            new(Prop.Calendar, -1.5f, -0.5f, 3),
            new(Prop.Bed, 0f, 1f, 4),
            new(Prop.Desk, 1.5f, 2.7f, 5),
            new(Prop.Door, 3.3f, 4f, 6, RoomNames.Roka2),
            new(Prop.MusicBoxWindow, 4.5f, 5.5f, 7),
        ],
        [RoomNames.Koya] =
        [
            new(Prop.ShedOpening, -5.8f, -5f, 0, RoomNames.Kitchen),
            new(Prop.Lantern, -3.65f, -3.2f),
            new(Prop.SuitcaseShelf, -2f, -1f, 1),
            new(Prop.ShedDoor, -0.5f, 1.5f, 2, RoomNames.Garden),
            new(Prop.ToolShelf, 2f, 3f, 3),
            new(Prop.Crates, 3.15f, 4.35f),
            new(Prop.Birdcage, 4.5f, 5.5f, 4),
        ],
        [RoomNames.Garden] =
        [
            new(Prop.Fence, -4.4f, -3f),
            new(Prop.ShedDoor, -2.5f, -0.5f, 0, RoomNames.Koya),
            new(Prop.Hydrangeas, -0.2f, 2.6f),
            new(Prop.RedHydrangea, 2.8f, 3.8f, 1),
            new(Prop.Hydrangeas, 4f, 5.4f),
        ],
    };
}
