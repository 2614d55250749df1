namespace Game.Story;

/// <summary>Where a room puts the walker for the entry point the previous room left: a move from its layout place, and whether the exploration panel is hidden.</summary>
public readonly record struct WalkerPlacement(float Dx, bool HidesTextObj)
{
    /// <summary>The placement in <paramref name="room"/> for entry point <paramref name="ido"/>, or null when the room shows no walker then.</summary>
    public static WalkerPlacement? For(string room, int ido) => room switch
    {
        RoomNames.Kitchen => ido switch
        {
            0 => new(-2.5f, false),
            1 => new(0f, true),
            _ => null,
        },
        RoomNames.Living => ido switch
        {
            -1 => new(-2.2f, true),
            0 => new(0f, true),
            1 => new(4.2f, false),
            2 => new(7f, false),
            _ => null,
        },
        RoomNames.Roka1 => ido switch
        {
            0 => new(-4f, true),
            1 => new(0f, false),
            2 => new(3f, false),
            _ => null,
        },
        RoomNames.Roka2 => ido switch
        {
            0 => new(-2f, true),
            1 => new(2.5f, false),
            2 => new(4f, false),
            _ => null,
        },
        RoomNames.Koya => ido switch
        {
            0 => new(-4f, true),
            1 => new(-2.1f, true),
            2 => new(0f, true),
            3 => new(4.4f, true),
            _ => null,
        },
        RoomNames.Garden => ido switch
        {
            0 => new(-0.5f, true),
            1 => new(2f, true),
            _ => null,
        },
        RoomNames.KirihaRoom => new(ido switch { 0 => -3f, 1 => 1.5f, 9 => 4.5f, _ => 3.3f }, false),
        _ => null,
    };
}
