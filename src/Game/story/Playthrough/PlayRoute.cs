using Engine.Storage;
using static Game.Story.HotSpot;

namespace Game.Story.Playthrough;

/// <summary>
/// What a player who knows the story does: where each diary page lies, the detours through every
/// branch of the kitchen door (the early shed and garden before stage 6, its first opening from
/// stage 6) and to the shed item that the last page needs, and which answers lead to which ending.
/// </summary>
public static class PlayRoute
{
    private const int _living = HouseMap.LivingRow, _kitchen = HouseMap.KitchenRow, _roka1 = HouseMap.Roka1Row, _kirihaRoom = HouseMap.KirihaRoomRow;
    private const int _earlyShed = HouseMap.EarlyShedRow, _earlyGarden = HouseMap.EarlyGardenRow, _shed = HouseMap.ShedRow, _garden = HouseMap.GardenRow;

    public static readonly IReadOnlyList<HuntStep> Hunt =
    [
        Page(0, _kirihaRoom, 0f, 1f),
        Page(1, _roka1, Left, -4.5f),
        Page(2, _living, -1.5f, -0.5f),
        Page(3, _kirihaRoom, 4.5f, Right),
        Page(4, _roka1, -4f, -3.2f),
        new("go through the kitchen door into the early shed", _kitchen, 0f, Right, (_, rows) => rows.Contains(_earlyShed)),
        new("go on into the early garden", _earlyShed, -0.5f, 1.5f, (_, rows) => rows.Contains(_earlyGarden)),
        Page(5, _kitchen, -2f, -0.5f),
        new("open the kitchen door from stage 6", _kitchen, 0f, Right, (p, _) => p.GetBool(StoryProgress.Diary6F)),
        Page(6, _kirihaRoom, -3f, -2f),
        Page(7, _living, 4.5f, 5.5f),
        Page(8, _roka1, -2.8f, -2f),
        Page(9, _living, Left, -2.5f),
        Page(10, _garden, 2.8f, 3.8f),
        Page(11, _kitchen, 0f, Right),
        Page(12, _shed, -2f, -1f),
        new("take the shed item", _shed, 2f, 3f, (p, _) => p.GetBool(StoryProgress.Kaityu)),
        Page(13, _shed, 4.5f, 5.5f),
        Page(14, _living, 1.5f, 2.3f),
        Page(15, _kitchen, 0f, Right),
        Page(16, _kitchen, 0f, Right),
        Page(17, _kirihaRoom, 1.5f, 2.7f),
        Page(18, _kirihaRoom, -3.7f, -3.2f),
    ];

    // Row 341 asks whether to run; row 371 is the last question, whose third answer holds her.
    public static readonly IReadOnlyList<EndingRoute> Endings =
    [
        new("BADEND1", "BADEND1", new Dictionary<int, int> { [341] = 1 }),
        new("BADEND2", "BADEND2", new Dictionary<int, int> { [332] = 2, [341] = 2, [371] = 1 }),
        new("TRUEEND2", "TRUEEND2", new Dictionary<int, int> { [332] = 3, [341] = 2, [371] = 2 }),
        new("TRUEEND1", "TRUEEND1", new Dictionary<int, int> { [341] = 2, [371] = 3 }),
    ];

    /// <summary>The step the player is on: the first not yet done.</summary>
    public static HuntStep? Next(ProgressStore progress, IReadOnlySet<int> rows) => Hunt.FirstOrDefault(s => !s.Done(progress, rows));

    private static HuntStep Page(int stage, int roomRow, float min, float max) =>
        new($"find the page of stage {stage}", roomRow, min, max, (p, _) => p.GetInt(StoryProgress.DiaryInt) > stage);
}
