namespace Game.Story;

/// <summary>What a save file holds: when it was made, the row it names, the story state, the history and a picture of the screen.</summary>
public sealed class SaveRecord
{
    public DateTime SavedAt { get; set; }

    /// <summary>The text of the row it was saved at, or its room: a table that no longer holds that row refuses the save.</summary>
    public string RowName { get; set; } = string.Empty;

    public StorySnapshot State { get; set; } = new();

    public List<HistoryEntry> History { get; set; } = [];

    /// <summary>The screen as it was drawn, small, as PNG; null where nothing was drawn (no window).</summary>
    public byte[]? Thumbnail { get; set; }
}
