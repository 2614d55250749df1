namespace Game.Story;

/// <summary>The story asked for a row the table does not have (a jump past the end, a step back from row 0).</summary>
public sealed class RowOutOfRangeException : InvalidOperationException
{
    public RowOutOfRangeException(int row, int rowCount)
        : base($"Row {row} is outside the script table, which has {rowCount} rows (0 to {rowCount - 1}). Check the jump word or offset that led here, or add the missing rows to book1.")
    {
        Row = row;
        RowCount = rowCount;
    }

    public int Row { get; }

    public int RowCount { get; }
}
