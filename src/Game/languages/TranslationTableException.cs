namespace Game.Languages;

/// <summary>A translation table could not be read; the message names the file, the line and the column to fix.</summary>
public sealed class TranslationTableException(string file, int line, string column, string problem)
    : InvalidOperationException($"{file}, line {line}, column {column}: {problem}")
{
    public string File { get; } = file;

    /// <summary>The line of the file, from 1.</summary>
    public int Line { get; } = line;

    public string Column { get; } = column;
}
