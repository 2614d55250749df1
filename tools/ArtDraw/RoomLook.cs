namespace ArtDraw;

/// <summary>What a room is built of: the house's papered walls, the shed's planks, or the open garden.</summary>
internal enum RoomLook
{
    House,
    Shed,
    Garden,
}
