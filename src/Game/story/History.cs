namespace Game.Story;

/// <summary>What the story showed in this run, oldest first: the presented rows' texts and the answers taken.</summary>
public sealed class History
{
    private readonly List<HistoryEntry> _entries = [];
    private int _lastRow = -1;

    public static History Current => GameRun.Current.Single(static () => new History(), static _ => true);

    public IReadOnlyList<HistoryEntry> Entries => _entries;

    /// <summary>
    /// A row was presented. The same row presented again at once (back from the menu or the item
    /// screen) is not shown twice; a row without text adds nothing.
    /// </summary>
    public void Shown(int row, string speaker, string text)
    {
        if (row == _lastRow)
        {
            return;
        }

        _lastRow = row;
        if (text.Length > 0)
        {
            _entries.Add(new HistoryEntry(speaker, text));
        }
    }

    /// <summary>An answer was taken; a question asked again after it is shown again.</summary>
    public void Answered(string caption)
    {
        _lastRow = -1;
        _entries.Add(new HistoryEntry(string.Empty, caption, IsAnswer: true));
    }
}
