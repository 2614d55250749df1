namespace Game.Story;

/// <summary>
/// The rows of this run, each with the story state it was presented with, for rollback: back
/// through them one by one and forward again over what was read, until the story presents a row
/// other than the one read next, which drops the rest. A start from the title begins anew.
/// </summary>
public sealed class StoryLog
{
    private readonly List<StoryLogEntry> _entries = [];
    private int _cursor = -1;

    public static StoryLog Current => GameRun.Current.Single(static () => new StoryLog(), static _ => true);

    public IReadOnlyList<StoryLogEntry> Entries => _entries;

    /// <summary>The entry of the row shown now; −1 before the first.</summary>
    public int Cursor => _cursor;

    /// <summary>Rows read after the one shown now are kept to roll forward over.</summary>
    public bool IsRolledBack => _cursor < _entries.Count - 1;

    public void Clear()
    {
        _entries.Clear();
        _cursor = -1;
    }

    /// <summary>The story presented a row by its own moves; <paramref name="now"/> is the state it shows it with.</summary>
    public void Presented(StorySnapshot now)
    {
        // The same row again (back from the menu, a question asked again) is no step.
        if (_cursor >= 0 && _entries[_cursor].State.Row == now.Row)
        {
            return;
        }

        var added = History.Current.Since(_cursor >= 0 ? _entries[_cursor].State.HistoryCount : 0);
        if (IsRolledBack && _entries[_cursor + 1].State.Row == now.Row)
        {
            _entries[++_cursor] = new StoryLogEntry(now, added);
            return;
        }

        _entries.RemoveRange(_cursor + 1, _entries.Count - _cursor - 1);
        _entries.Add(new StoryLogEntry(now, added));
        _cursor++;
    }

    /// <summary>A save was loaded: its state is where this log starts.</summary>
    public void StartAt(StorySnapshot loaded)
    {
        Clear();
        _entries.Add(new StoryLogEntry(loaded, []));
        _cursor = 0;
    }

    /// <summary>Back one row, restoring its state; false at the first row of the log.</summary>
    public bool RollBack()
    {
        if (_cursor <= 0)
        {
            return false;
        }

        _cursor--;
        History.Current.TruncateTo(_entries[_cursor].State.HistoryCount, _entries[_cursor].State.Row);
        StoryRestore.Apply(_entries[_cursor].State);
        return true;
    }

    /// <summary>Forward one row over what was read, restoring its state; false at the newest.</summary>
    public bool RollForward()
    {
        if (!IsRolledBack)
        {
            return false;
        }

        History.Current.TruncateTo(_entries[_cursor].State.HistoryCount, _entries[_cursor].State.Row);
        _cursor++;
        History.Current.Replay(_entries[_cursor].Added, _entries[_cursor].State.Row);
        StoryRestore.Apply(_entries[_cursor].State);
        return true;
    }
}
