using Game.Story;

namespace Game.Scenes;

/// <summary>
/// Where each exploration room's walls stand. The room pictures are drawn to these
/// extents, the room layout puts its walls here, and the tests check the hot spots
/// against them: this is the one table of them. A spot open towards a wall ends at the
/// wall, so the walls stand where the thing at that end of the room ends.
/// </summary>
public static class RoomExtents
{
    public static readonly IReadOnlyDictionary<string, RoomExtent> ByBackground = new Dictionary<string, RoomExtent>(StringComparer.Ordinal)
    {
        [RoomNames.Living] = new(-4.5f, 9f),
        [RoomNames.Kitchen] = new(-5f, 1.2f),
        [RoomNames.Roka1] = new(-6.5f, 5.7f),
        [RoomNames.Roka2] = new(-2.7f, 4.4f),
        [RoomNames.KirihaRoom] = new(-5.1f, 5.5f),
        [RoomNames.Koya] = new(-5.8f, 5.5f),
        [RoomNames.Garden] = new(-4.5f, 5.5f),
    };

    /// <summary>
    /// The school yard and the closet: backdrops the characters stand in front of, walked by no
    /// one. No walls: the picture covers the view of a text row (the camera one unit right of the
    /// walker's layout place) and no more, as a wider one would only hold memory nobody sees.
    /// </summary>
    public static readonly RoomExtent Backdrop = new(0f, 0f);

    public static RoomExtent For(string background) => ByBackground.GetValueOrDefault(background, Backdrop);
}
