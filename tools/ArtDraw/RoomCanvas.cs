using Game.Scenes;

namespace ArtDraw;

/// <summary>
/// A room picture in the making: world units to picture pixels (100 per unit, y down from
/// the top of the camera's view), and the heights every room shares.
/// </summary>
internal sealed class RoomCanvas(string name, RoomExtent extent)
{
    public const double Unit = 100;

    /// <summary>Where the far wall meets the ceiling beam.</summary>
    public const double Ceiling = 140;

    /// <summary>Where the far wall meets the floor.</summary>
    public const double WallBase = 830;

    /// <summary>Where furniture stands, a little in front of the wall.</summary>
    public const double Stand = 850;

    public string Name { get; } = name;

    public RoomExtent Extent { get; } = extent;

    /// <summary>A canvas in the room's coordinates that paints into <paramref name="svg"/>, a picture of one layer of it.</summary>
    public RoomCanvas(string name, RoomExtent extent, Svg svg)
        : this(name, extent) => Svg = svg;

    public Svg Svg { get; } = new(extent.PictureWidth * Unit, 10 * Unit);

    public Rng Rng { get; } = Rng.For(name);

    public double LeftWall => X(Extent.Left);

    public double RightWall => X(Extent.Right);

    public double X(double world) => (world - Extent.PictureLeft) * Unit;
}
