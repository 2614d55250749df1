namespace Game.Story.Checking;

/// <summary>One problem of the script table, at the row to fix.</summary>
public sealed record ScriptFinding(int Row, FindingKind Kind, string Message)
{
    public override string ToString() => $"row {Row}: {Message}";
}
