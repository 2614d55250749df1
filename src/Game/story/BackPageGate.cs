using Engine.Core;
using Game.Frontend;

namespace Game.Story;

/// <summary>
/// Offers the back button only where the story could have come from the row before: that row
/// is no gap, no title row and no room, and its own advance (its page turn, or its first
/// answer) leads here rather than a jump; and never in a room, where walking is the way back.
/// Elsewhere Back would land on the end of an unrelated scene.
/// </summary>
public sealed class BackPageGate : Component
{
    // Decided in the first Update, once the story driver has loaded the table in its Start.
    protected override void Update()
    {
        GameObject.SetActive(KiMain.Es?.Rows is { } rows && ComesFromRowBefore(rows, Select.I));
        Enabled = false;
    }

    private static bool ComesFromRowBefore(IReadOnlyList<Param> rows, int row)
    {
        var previous = row - 1;
        if (previous < 0 || row >= rows.Count || HouseMap.RoomAt(row) is not null || HouseMap.RoomAt(previous) is not null)
        {
            return false;
        }

        var before = rows[previous];
        return !RowShape.IsEmpty(before)
            && !RowShape.IsTitle(before)
            && (RowShape.AnswerCount(before) > 0 ? RowShape.Answer(previous, before, 1) : RowShape.PageTurn(previous, before)) == row;
    }
}
