namespace Game.Story;

/// <summary>The script table could not be read; the message names the file, the line and the column to fix.</summary>
public sealed class ScriptTableException : InvalidOperationException
{
    public ScriptTableException(string file, int line, string column, string problem)
        : base($"{file}, line {line}, column {column}: {problem}")
    {
        File = file;
        Line = line;
        Column = column;
    }

    public ScriptTableException(string file, string problem)
        : base($"{file}: {problem}")
    {
        File = file;
        Column = string.Empty;
    }

    public string File { get; }

    /// <summary>The line of the file (from 1), 0 when the problem is the file as a whole.</summary>
    public int Line { get; }

    public string Column { get; }
}
