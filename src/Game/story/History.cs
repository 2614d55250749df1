namespace Game.Story;

/// <summary>
/// What the story showed in this run, oldest first: the presented rows' texts and the answers
/// taken. The main story and the after-story (番外篇) keep histories of their own: each shows
/// only the lines of the part being read.
/// </summary>
public sealed class History
{
    // The main story's and the after-story's entries, and the row each last showed.
    private readonly List<HistoryEntry>[] _parts = [[], []];
    private readonly int[] _lastRows = [-1, -1];
    private int _part;

    public static History Current => GameRun.Current.Single(static () => new History(), static _ => true);

    public IReadOnlyList<HistoryEntry> Entries => _parts[_part];

    /// <summary>
    /// A row was presented. The same row presented again at once (back from the menu or the item
    /// screen) is not shown twice; a row without text adds nothing.
    /// </summary>
    public void Shown(int row, string speaker, string text)
    {
        _part = row >= KiBTN.MemoryRow ? 1 : 0;
        if (row == _lastRows[_part])
        {
            return;
        }

        _lastRows[_part] = row;
        if (text.Length > 0)
        {
            _parts[_part].Add(new HistoryEntry(speaker, text));
        }
    }

    /// <summary>An answer was taken; a question asked again after it is shown again.</summary>
    public void Answered(string caption)
    {
        _lastRows[_part] = -1;
        _parts[_part].Add(new HistoryEntry(string.Empty, caption, IsAnswer: true));
    }
}
