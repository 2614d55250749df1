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
        _part = PartOf(row);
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

    /// <summary>The entries from <paramref name="count"/> on, of the part being read.</summary>
    public HistoryEntry[] Since(int count)
    {
        var entries = _parts[_part];
        var from = Math.Min(count, entries.Count);
        return entries.GetRange(from, entries.Count - from).ToArray();
    }

    /// <summary>Back to the first <paramref name="count"/> entries of <paramref name="row"/>'s part, as when it was shown.</summary>
    public void TruncateTo(int count, int row)
    {
        var entries = ShowPartOf(row);
        if (count < entries.Count)
        {
            entries.RemoveRange(count, entries.Count - count);
        }
    }

    /// <summary>The entries a row added when it was read, added again as it is read again.</summary>
    public void Replay(IReadOnlyList<HistoryEntry> added, int row) => ShowPartOf(row).AddRange(added);

    /// <summary>The history of a loaded save in place of the one of its row's part.</summary>
    public void Replace(IReadOnlyList<HistoryEntry> entries, int row)
    {
        var part = ShowPartOf(row);
        part.Clear();
        part.AddRange(entries);
    }

    /// <summary>An answer was taken; a question asked again after it is shown again.</summary>
    public void Answered(string caption)
    {
        _lastRows[_part] = -1;
        _parts[_part].Add(new HistoryEntry(string.Empty, caption, IsAnswer: true));
    }

    private static int PartOf(int row) => row >= KiBTN.MemoryRow ? 1 : 0;

    // The part of a row put back by rollback or a save, with the row it last showed.
    private List<HistoryEntry> ShowPartOf(int row)
    {
        _part = PartOf(row);
        _lastRows[_part] = row;
        return _parts[_part];
    }
}
