namespace Game.Story.Checking;

/// <summary>Checks a script table before anyone plays it, and names every row to fix.</summary>
public static class ScriptChecker
{
    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows)
    {
        var graph = new StoryGraph(rows);
        var findings = new List<ScriptFinding>();
        WordCheck.Run(graph, findings);
        FixedRowCheck.Run(graph, findings);
        FlowCheck.Run(graph, findings);
        MapCheck.Run(graph, findings);
        return [.. findings.Distinct().OrderBy(f => f.Row).ThenBy(f => f.Kind)];
    }
}
