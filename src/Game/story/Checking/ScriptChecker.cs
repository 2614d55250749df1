using Engine.Text;

namespace Game.Story.Checking;

/// <summary>Checks a script table before anyone plays it, and names every row to fix.</summary>
public static class ScriptChecker
{
    /// <summary>Every finding of <paramref name="rows"/>; texts are measured with <paramref name="font"/>, the game's own.</summary>
    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows, FontAtlas font)
    {
        var graph = new StoryGraph(rows);
        var findings = new List<ScriptFinding>();
        WordCheck.Run(graph, findings);
        FixedRowCheck.Run(graph, findings);
        FlowCheck.Run(graph, findings);
        MapCheck.Run(graph, findings);
        new FitCheck(font).Run(graph, findings);
        ReadingTimeCheck.Run(graph, findings);
        PictureCoverCheck.Run(graph, findings);
        return [.. findings.Distinct().OrderBy(f => f.Row).ThenBy(f => f.Kind)];
    }
}
