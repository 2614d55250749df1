/*
 * Maps each exploration room's name to the objects placed in it, as plain data with no logic of
 * its own. Names are compared ordinally, and the seven keys are the ones RoomExtents.ByBackground
 * uses for the walls, so a room added here needs its extent there too. Each object's centre lies
 * between its room's Left and Right, which keeps it where the walker can go.
 */
using Game.Story;

namespace Game.Scenes;

/// <summary>
/// Which object stands where in each exploration room: the room pictures are drawn from this
/// table, and the tests check every hot spot's object against the spot's range.
/// </summary>
public static class RoomObjects
{
    /// <summary>
    /// Rows run left to right by x, and the last number is the zero-based hot spot index, so
    /// reordering a room's spot table means renumbering here. One spot may own several objects: in
    /// Roka1 the front door at -6.4 and the umbrella stand at -5 both answer to spot 0. Objects may
    /// also share an x, as the photo cabinet and the window do at 5 in Living, where only the
    /// cabinet is examined.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, RoomObject[]> ByBackground = new Dictionary<string, RoomObject[]>(StringComparer.Ordinal)
    {
        [RoomNames.Living] =
        [
            new(Prop.Bookcase, -4.4f, 0),
            new(Prop.FloorLamp, -2.4f),
            new(Prop.Sofa, -1f, 1),
            new(Prop.TeaTable, 0.5f, 2),
            new(Prop.FloorClock, 1.9f, 3),
            new(Prop.Door, 3.3f, 4),
            new(Prop.PhotoCabinet, 5f, 5),
            new(Prop.Window, 5f),
            new(Prop.Archway, 8.05f, 6),
        ],
        [RoomNames.Kitchen] =
        [
            new(Prop.Archway, -5f, 0),
            new(Prop.PendantLamp, -1.25f),
            new(Prop.DiningTable, -1.25f, 1),
            new(Prop.BackDoor, 1.5f, 2),
            new(Prop.Sink, 3.6f),
            new(Prop.Window, 3.6f),
            new(Prop.Stove, 5.6f),
            new(Prop.Cupboard, 7.3f),
        ],
        [RoomNames.Roka1] =
        [
            new(Prop.FrontDoor, -6.4f, 0),
            new(Prop.UmbrellaStand, -5f, 0),
            new(Prop.Mirror, -3.6f, 1),
            new(Prop.CorridorWindow, -2.4f, 2),
            new(Prop.CeilingBulb, -1.2f),
            new(Prop.LockedDoor, 0f, 3),
            new(Prop.WallLamp, 2.6f),
            new(Prop.Archway, 5.6f, 4),
        ],
        [RoomNames.Roka2] =
        [
            new(Prop.WallLamp, -4.8f),
            new(Prop.Door, -3.2f, 0),
            new(Prop.NamePlate, -3.2f),
            new(Prop.CeilingBulb, -0.3f),
            new(Prop.WallPicture, -0.3f),
            new(Prop.Door, 1.75f, 1),
            new(Prop.Archway, 4.6f, 2),
        ],
        [RoomNames.KirihaRoom] =
        [
            new(Prop.Window, -5f, 0),
            new(Prop.Closet, -3.3f, 1),
            new(Prop.RabbitShelf, -2.05f, 2),
            new(Prop.Calendar, -1f, 3),
            new(Prop.Bed, 0.4f, 4),
            new(Prop.Desk, 2.3f, 5),
            new(Prop.Door, 3.95f, 6),
            new(Prop.MusicBoxWindow, 6.2f, 7),
        ],
        [RoomNames.Koya] =
        [
            new(Prop.ShedOpening, -5.1f, 0),
            new(Prop.Lantern, -3.4f),
            new(Prop.SuitcaseShelf, -1.5f, 1),
            new(Prop.ShedDoor, 0.5f, 2),
            new(Prop.ToolShelf, 2.5f, 3),
            new(Prop.Birdcage, 5f, 4),
            new(Prop.Crates, 6.9f),
        ],
        [RoomNames.Garden] =
        [
            new(Prop.Fence, -4.6f),
            new(Prop.ShedDoor, -1.5f, 0),
            new(Prop.Hydrangeas, 3.3f, 1),
            new(Prop.Fence, 6.8f),
        ],
    };
}
