using static Game.Story.HotSpot;

namespace Game.Story;

/// <summary>
/// Where the rooms sit in the table and where every hot spot of the exploration mode moves the
/// story. The exploration mode moves by fixed offsets from the room row it runs on, so the
/// checker needs both halves: the room rows, and the moves written once here from the
/// exploration rules (spot by spot, with the stages at which each can fire).
/// </summary>
public static class HouseMap
{
    public const int LastStage = 19;

    public const int LivingRow = 59, KitchenRow = 60, Roka1Row = 61, Roka2Row = 62, KirihaRoomRow = 64;
    public const int EarlyShedRow = 65, EarlyGardenRow = 66, ShedRow = 178, GardenRow = 179;

    /// <summary>The rows the title's start buttons open: a new game, "continue" and the replay.</summary>
    public static readonly IReadOnlyList<int> StartRows = [KiBTN.NewGameRow, KiBTN.ContinueRow, KiBTN.MemoryRow];

    // The early shed and garden open from the kitchen door only up to stage 5, and their spots
    // raise no stage; the second pair lies behind the corridor door, which opens after stage 9.
    public static readonly IReadOnlyList<RoomRow> RoomRows =
    [
        new(LivingRow, RoomNames.Living, 0, LastStage),
        new(KitchenRow, RoomNames.Kitchen, 0, LastStage),
        new(Roka1Row, RoomNames.Roka1, 0, LastStage),
        new(Roka2Row, RoomNames.Roka2, 0, LastStage),
        new(KirihaRoomRow, RoomNames.KirihaRoom, 0, LastStage),
        new(EarlyShedRow, RoomNames.Koya, 0, 5),
        new(EarlyGardenRow, RoomNames.Garden, 0, 5),
        new(ShedRow, RoomNames.Koya, 10, LastStage),
        new(GardenRow, RoomNames.Garden, 10, LastStage),
    ];

    public static readonly IReadOnlyList<SpotMove> Moves =
    [
        Find(RoomNames.Living, Left, -2.5f, 9, 106, -1) with { ReturnRow = LivingRow },
        Find(RoomNames.Living, -1.5f, -0.5f, 2, 35, 0),
        Find(RoomNames.Living, 1.5f, 2.3f, 14, 191, 0),
        Door(RoomNames.Living, 2.8f, 3.8f, 3, 1, RoomNames.Roka2),
        Find(RoomNames.Living, 4.5f, 5.5f, 7, 84, 1),
        Door(RoomNames.Living, 8f, Right, 1, 0, RoomNames.Kitchen),

        Door(RoomNames.Kitchen, Left, -4f, -1, 2, RoomNames.Living),
        Find(RoomNames.Kitchen, -2f, -0.5f, 5, 66, 0),
        Door(RoomNames.Kitchen, 0f, Right, 5, 1, RoomNames.Koya) with { ToStage = 5 },
        KitchenDoor("the kitchen door at stage 11", 11, 11, 129) with { ReturnRow = ShedRow },
        KitchenDoor("the kitchen door at stage 15", 15, 15, 197),
        KitchenDoor("the kitchen door at stage 16 or 17", 16, 17, 206),

        // The first time the door is opened from stage 6 on; the stages that have a scene of their own take precedence.
        KitchenDoor("the kitchen door's first opening from stage 6", 6, LastStage, 160) with { ReturnRow = LivingRow },

        Find(RoomNames.Roka1, Left, -4.5f, 1, 21, 0),
        Find(RoomNames.Roka1, -4f, -3.2f, 4, 53, 0),
        Find(RoomNames.Roka1, -2.8f, -2f, 8, 93, 0),
        Door(RoomNames.Roka1, -1f, 1f, ShedRow, 0, RoomNames.Koya) with { Absolute = true, FromStage = 10 },
        Door(RoomNames.Roka1, 4.7f, Right, 1, 2, RoomNames.Roka2),

        Door(RoomNames.Roka2, Left, -1.5f, 2, 2, RoomNames.KirihaRoom),
        Door(RoomNames.Roka2, 1f, 2.5f, -3, 1, RoomNames.Living),
        Door(RoomNames.Roka2, 3f, Right, -1, 2, RoomNames.Roka1),

        new SpotMove(RoomNames.KirihaRoom, -3.7f, -3.2f, "the find of stage 18 with the shed item", MoveKind.Ending, 247, false, 1, 18, 18),
        Find(RoomNames.KirihaRoom, -3f, -2f, 6, 68, 0),
        Find(RoomNames.KirihaRoom, 0f, 1f, 0, 9, 1),
        Find(RoomNames.KirihaRoom, 1.5f, 2.7f, 17, 208, 1),
        Door(RoomNames.KirihaRoom, 3.3f, 4f, -2, 0, RoomNames.Roka2),
        Find(RoomNames.KirihaRoom, 4.5f, Right, 3, 41, 9),

        Door(RoomNames.Koya, Left, -5f, KitchenRow, 1, RoomNames.Kitchen) with { Absolute = true },
        Find(RoomNames.Koya, -2f, -1f, 12, 54, 1),
        Door(RoomNames.Koya, -0.5f, 1.5f, 1, 0, RoomNames.Garden),
        Find(RoomNames.Koya, 4.5f, 5.5f, 13, 64, 3),

        Door(RoomNames.Garden, -2.5f, -0.5f, -1, 2, RoomNames.Koya),
        Find(RoomNames.Garden, 2.8f, 3.8f, 10, 1, 1),
    ];

    public static RoomRow? RoomAt(int row) => RoomRows.FirstOrDefault(r => r.Row == row);

    /// <summary>The moves that can fire on <paramref name="room"/>, at the stages the player can be there.</summary>
    public static IEnumerable<SpotMove> MovesFrom(RoomRow room) =>
        Moves.Where(m => m.Room == room.Room && m.LiveDuring(room));

    private static SpotMove Find(string room, float min, float max, int stage, int offset, int ido) =>
        new(room, min, max, $"the find of stage {stage}", MoveKind.Scene, offset, false, ido, stage, stage);

    private static SpotMove KitchenDoor(string what, int fromStage, int toStage, int offset) =>
        new(RoomNames.Kitchen, 0f, Right, what, MoveKind.Scene, offset, false, 1, fromStage, toStage);

    private static SpotMove Door(string room, float min, float max, int change, int ido, string toRoom) =>
        new(room, min, max, $"the doorway to {toRoom}", MoveKind.Door, change, false, ido, 0, LastStage) { ToRoom = toRoom };
}
