namespace Game.Scenes;

/// <summary>
/// One thing of a room that the night changes, drawn as a picture of its own over the room's
/// picture where <see cref="Object"/> stands, across that object's width and from <see cref="Top"/>
/// to <see cref="Bottom"/> picture pixels of the room. <see cref="ShownBy"/> and <see cref="HiddenBy"/>
/// name the exploration texts (row, spare column) that describe the room with it and without it.
/// </summary>
public sealed record RoomLayer(string Room, Prop Object, string Name, float Top, float Bottom, LayerShown When)
{
    /// <summary>Room pictures are drawn at 100 pixels a world unit.</summary>
    public const float PixelsPerUnit = 100f;

    public (int Row, int Field)[] ShownBy { get; init; } = [];

    public (int Row, int Field)[] HiddenBy { get; init; } = [];

    public float Height => (Bottom - Top) / PixelsPerUnit;

    /// <summary>Its centre's height in world units, the room's picture being centred at 0 and ten units high.</summary>
    public float CentreY => 5f - ((Top + Bottom) / 2f / PixelsPerUnit);
}
