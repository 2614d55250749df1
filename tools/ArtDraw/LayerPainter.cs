using Game.Scenes;
using Game.Story;

namespace ArtDraw;

/// <summary>
/// Paints one layer of <see cref="RoomLayers"/> as a picture of its own box: in the room's
/// coordinates, fitted as its object is, so that shown over the room it lies where it belongs.
/// A layer over an object its room lacks, or without a painter, is a fault of the tables.
/// </summary>
internal static class LayerPainter
{
    public static string Paint(RoomLayer layer)
    {
        var room = Stage.Rooms[layer.Room];
        var item = RoomLayers.ObjectOf(layer) ?? throw new InvalidOperationException($"The layer {room}.{layer.Name} is drawn over a {layer.Object}, which {room} has not: name one of its objects in {nameof(RoomLayers)}.");
        var extent = RoomExtents.For(layer.Room);
        var svg = new Svg(item.Width * RoomCanvas.Unit, layer.Bottom - layer.Top);
        var c = new RoomCanvas($"{room}.{layer.Name}", extent, svg);
        var left = c.X(item.Left);
        if (layer.Object == Prop.PhotoWall)
        {
            svg.Group($"translate({Svg.N(-left)} {Svg.N(-layer.Top)})", () => Backdrops.ClosetPhotos(c, item));
            return svg.ToString();
        }

        var paint = NightLayers.ByName.GetValueOrDefault((room, layer.Name)) ?? throw new InvalidOperationException($"The layer {room}.{layer.Name} has no painter: add one to {nameof(NightLayers)}.");
        svg.Group($"translate({Svg.N(-left)} {Svg.N(-layer.Top)})", () => svg.Group(RoomPainter.FitTo(c, item), () => paint(c)));
        return svg.ToString();
    }
}
