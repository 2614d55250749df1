namespace Game.Story.Checking;

/// <summary>A column whose values are control words: how to read it from a row, and the words it may hold.</summary>
public sealed record ControlColumn(string Name, Func<Param, string> Read, IReadOnlySet<string> Words, bool TextOnFixedRows);
