namespace Game.Languages;

/// <summary>A cell of the script table: the row by position, the column by name.</summary>
public readonly record struct RowColumn(int Row, string Column);
