namespace Game.Story;

/// <summary>The script table: its sheets in order. The story reads only the first.</summary>
public sealed class Entity_Sheet1
{
    public List<Sheet> sheets = [];

    /// <summary>Rows of the first sheet; row N of the story is the element at position N.</summary>
    public List<Param> Rows => sheets.Count > 0
        ? sheets[0].list
        : throw new InvalidOperationException("The script table has no sheet: book1 needs at least one .csv file.");

    /// <summary>Row <paramref name="index"/> of the first sheet; outside the table it says which row and how many there are.</summary>
    public Param Row(int index)
    {
        var rows = Rows;
        return (uint)index < (uint)rows.Count
            ? rows[index]
            : throw new RowOutOfRangeException(index, rows.Count);
    }
}
