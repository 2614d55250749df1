/*
 * Gives the reach left and right of x = 0 that an object's drawing code is taken to fill.
 * RoomPainter.FitTo divides the table width by this span to get the horizontal scale, so a pair
 * must change together with its drawing.
 */
using Game.Scenes;

namespace ArtDraw;

/// <summary>How far each drawing reaches to either side of the x it is drawn at, in picture pixels, before it is fitted to its table extent.</summary>
internal static class PropExtents
{
    /// <summary>
    /// The two sides need not mirror each other: Crates spans -110 to 200, 310 px, so a table width
    /// of 155 px halves it. Hydrangeas has no arm and would throw; RoomPainter passes it its table
    /// edges instead of asking here.
    /// </summary>
    public static (double Left, double Right) Natural(Prop prop) => prop switch
    {
        Prop.Bookcase or Prop.Archway or Prop.ToolShelf => (-95, 95),
        Prop.Sofa or Prop.Bed => (-90, 90),
        Prop.TeaTable => (-75, 75),
        Prop.FloorClock => (-52, 52),
        Prop.Door or Prop.PhotoCabinet or Prop.FrontDoor or Prop.LockedDoor => (-85, 85),
        Prop.WallPicture => (-62, 64),
        Prop.FloorLamp => (-34, 34),
        Prop.DiningTable => (-130, 130),
        Prop.BackDoor => (-110, 110),
        Prop.Sink => (-124, 124),
        Prop.PendantLamp => (-70, 70),
        Prop.UmbrellaStand => (-44, 30),
        Prop.Mirror => (-54, 54),
        Prop.CorridorWindow => (-65, 65),
        Prop.CeilingBulb => (-36, 36),
        Prop.WallLamp => (-26, 26),
        Prop.Window => (-111, 111),
        Prop.Closet => (-45, 45),
        Prop.RabbitShelf => (-55, 55),
        Prop.Calendar => (-40, 40),
        Prop.Desk => (-80, 80),
        Prop.MusicBoxWindow => (-86, 86),
        Prop.ShedOpening => (-90, 110),
        Prop.ShedDoor or Prop.SuitcaseShelf => (-100, 100),
        Prop.Lantern => (-22, 22),
        Prop.Birdcage => (-76, 76),
        Prop.Crates => (-110, 200),
        Prop.Fence => (-150, 150),
        Prop.RedHydrangea => (-66, 66),
        _ => throw new ArgumentOutOfRangeException(nameof(prop), prop, "drawn to its own extent"),
    };
}
