using Game.Story;

namespace Game.Scenes;

/// <summary>
/// Where a backdrop that shows a room looks: the room's objects the view is centred between,
/// by the object table, so a moved object keeps its scene in view. The backdrop's picture is
/// placed so that place stands where the story's camera looks on a text row, in front of the
/// figures at their layout places.
/// </summary>
public static class BackdropFrames
{
    public static readonly IReadOnlyDictionary<string, Prop[]> ByName = new Dictionary<string, Prop[]>(StringComparer.Ordinal)
    {
        ["LivingSofa"] = [Prop.Sofa, Prop.FloorClock],
        ["LivingHondana"] = [Prop.Bookcase, Prop.FloorLamp],
        ["LivingSyasin"] = [Prop.FloorClock, Prop.PhotoCabinet],
        ["LivingMado"] = [Prop.PhotoCabinet, Prop.Window],
        ["Genkan"] = [Prop.FrontDoor, Prop.Mirror],
        ["RokaKagami"] = [Prop.UmbrellaStand, Prop.CorridorWindow],
        ["RokaMado"] = [Prop.CorridorWindow],
        ["KitchenTable"] = [Prop.DiningTable, Prop.BackDoor],
        ["KitchenUraguti"] = [Prop.BackDoor],
        ["KirihaBed"] = [Prop.Calendar, Prop.Desk],
        ["KirihaTana"] = [Prop.Closet, Prop.Calendar],
        ["KirihaTansu"] = [Prop.Closet],
        ["KirihaTukue"] = [Prop.Desk, Prop.Door],
        ["KirihaMado"] = [Prop.Door, Prop.MusicBoxWindow],
        ["KoyaTana"] = [Prop.SuitcaseShelf, Prop.ShedDoor],
        ["KoyaTorikago"] = [Prop.ToolShelf, Prop.Birdcage],
        ["GardenAjisai"] = [Prop.RedHydrangea],
    };

    /// <summary>The world x the view of <paramref name="backdrop"/> is centred on, in its room's coordinates.</summary>
    public static float ViewCentre(Backdrop backdrop)
    {
        var objects = RoomObjects.ByBackground[backdrop.Room!];
        return ByName[backdrop.Name].Average(prop => objects.First(o => o.Prop == prop).X);
    }
}
