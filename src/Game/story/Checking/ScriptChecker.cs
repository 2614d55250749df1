namespace Game.Story.Checking;

/// <summary>Checks a script table before anyone plays it, and names every row to fix.</summary>
public static class ScriptChecker
{
    /// <summary>Every finding of <paramref name="rows"/>; texts are measured in the faces the game draws them in, at every text size.</summary>
    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows, CheckFonts fonts)
    {
        var graph = new StoryGraph(rows);
        var findings = new List<ScriptFinding>();
        WordCheck.Run(graph, findings);
        FixedRowCheck.Run(graph, findings);
        FlowCheck.Run(graph, findings);
        MapCheck.Run(graph, findings);
        for (var step = 0; step < StoryTextBoxes.Steps; step++)
        {
            new FitCheck(fonts, StoryTextBoxes.At(step)).Run(graph, findings);
        }

        ReadingTimeCheck.Run(graph, findings);
        PictureCoverCheck.Run(graph, findings);
        BackdropCheck.Run(graph, findings, DarkRows.Reasons);
        AdBreakCheck.Run(graph, findings);
        return [.. findings.Distinct().OrderBy(f => f.Row).ThenBy(f => f.Kind)];
    }
}
