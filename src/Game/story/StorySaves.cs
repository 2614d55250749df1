using Game.Languages;

namespace Game.Story;

/// <summary>
/// Saving the story state into a slot and loading it back. A load writes the current row and
/// the progress keys, as rollback does, and begins the rollback log anew at the loaded row.
/// </summary>
public static class StorySaves
{
    private static readonly Dictionary<string, string> _roomCaptions = new(StringComparer.Ordinal)
    {
        [RoomNames.Living] = "客厅",
        [RoomNames.Kitchen] = "厨房",
        [RoomNames.Roka1] = "走廊（一）",
        [RoomNames.Roka2] = "走廊（二）",
        [RoomNames.KirihaRoom] = "学姐的房间",
        [RoomNames.Koya] = "仓库",
        [RoomNames.Garden] = "庭院",
    };

    /// <summary>The row's own words that name it in a save: its text, or its background where it has none (a room).</summary>
    public static string RowName(Param row) => row.MainText.Length > 0 ? row.MainText : row.Haikei;

    /// <summary>What a slot shows of where it was saved: the line, or the room by its name.</summary>
    public static string Caption(SaveRecord record) =>
        _roomCaptions.TryGetValue(record.RowName, out var room) ? Say.Screen(room) : Say.Cell(record.State.Row, nameof(Param.MainText), record.RowName);

    public static SaveRecord Record(StorySnapshot state, byte[]? thumbnail) => new()
    {
        SavedAt = DateTime.Now,
        RowName = RowName(KiMain.Row(state.Row)),
        State = state,
        History = [.. History.Current.Entries],
        Thumbnail = thumbnail,
    };

    /// <summary>Why the slot's save cannot be loaded into the table as it is now, or null when it can.</summary>
    public static string? Refusal(SaveRecord record, Entity_Sheet1 table)
    {
        var row = record.State.Row;
        var rows = table.Rows;
        return row >= 0 && row < rows.Count && RowName(rows[row]) == record.RowName
            ? null
            : Say.Format("这个存档停在第 {0} 行（“{1}”），剧本里已没有这一行，无法读取。", row, Shortened(Caption(record)));
    }

    /// <summary>Loads a save whose row the table holds: its history, its state, and the row presented.</summary>
    public static void Load(SaveRecord record)
    {
        AutoAndSkip.StopBoth();
        History.Current.Replace(record.History, record.State.Row);
        StoryLog.Current.StartAt(record.State);
        StoryRestore.Apply(record.State);
    }

    private static string Shortened(string text)
    {
        var shown = (int)(12 * Translations.Current.Language.LettersPerChineseLetter);
        return text.Length <= shown ? text : text[..shown] + "…";
    }
}
