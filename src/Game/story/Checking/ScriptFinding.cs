namespace Game.Story.Checking;

/// <summary>One problem of the script table, at the row to fix, in one language (none marked for the source's own).</summary>
public sealed record ScriptFinding(int Row, FindingKind Kind, string Message, string Language = "")
{
    /// <summary>The row of a finding about a translation's file as a whole, which its message places by line and column.</summary>
    public const int WholeFile = -1;

    public override string ToString() => (Language.Length, Row) switch
    {
        (0, _) => $"row {Row}: {Message}",
        (_, WholeFile) => $"{Language}: {Message}",
        _ => $"{Language}, row {Row}: {Message}",
    };
}
