using Game.Story;

namespace Game.Scenes;

/// <summary>
/// Where each exploration room's walls stand. The room pictures are drawn to these
/// extents, the room layout puts its walls here, and the tests check the hot spots
/// against them: this is the one table of them.
/// </summary>
public static class RoomExtents
{
    public static readonly IReadOnlyDictionary<string, RoomExtent> ByBackground = new Dictionary<string, RoomExtent>(StringComparer.Ordinal)
    {
        [RoomNames.Living] = new(-6f, 9f),
        [RoomNames.Kitchen] = new(-6f, 9f),
        [RoomNames.Roka1] = new(-7.5f, 9f),
        [RoomNames.Roka2] = new(-6f, 9f),
        [RoomNames.KirihaRoom] = new(-6f, 9f),
        [RoomNames.Koya] = new(-6f, 9f),
        [RoomNames.Garden] = new(-6f, 9f),
    };

    /// <summary>The school yard and the closet: backdrops the characters stand in front of, as wide as a room.</summary>
    public static readonly RoomExtent Backdrop = new(-6f, 9f);

    public static RoomExtent For(string background) => ByBackground.GetValueOrDefault(background, Backdrop);
}
