namespace Game.Story.Checking;

/// <summary>Checks a script table before anyone plays it, and names every row to fix.</summary>
public static class ScriptChecker
{
    /// <summary>Every finding of <paramref name="rows"/> in Chinese; texts are measured in the faces the game draws them in, at every text size.</summary>
    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows, CheckFonts fonts)
    {
        var graph = new StoryGraph(rows);
        var findings = new List<ScriptFinding>();
        WordCheck.Run(graph, findings);
        FixedRowCheck.Run(graph, findings);
        FlowCheck.Run(graph, findings);
        MapCheck.Run(graph, findings);
        PictureCoverCheck.Run(graph, findings);
        BackdropCheck.Run(graph, findings, DarkRows.Reasons);
        AdBreakCheck.Run(graph, findings);
        ReadIn(graph, fonts, CheckedLanguage.Source, findings);
        return Sorted(findings);
    }

    /// <summary>The findings of reading <paramref name="rows"/> in a translation: what it lacks, and its texts' fit and reading time.</summary>
    public static IReadOnlyList<ScriptFinding> Check(IReadOnlyList<Param> rows, CheckFonts fonts, CheckedLanguage language)
    {
        var graph = new StoryGraph(rows);
        var findings = new List<ScriptFinding>();
        TranslationCheck.Run(graph, language, findings);
        ReadIn(graph, fonts, language, findings);
        return Sorted(findings);
    }

    // The rules a language's texts meet as the player reads them, at every text size.
    private static void ReadIn(StoryGraph graph, CheckFonts fonts, CheckedLanguage language, List<ScriptFinding> findings)
    {
        fonts.LatinFace = language.Language.Face;
        for (var step = 0; step < StoryTextBoxes.Steps; step++)
        {
            new FitCheck(fonts, StoryTextBoxes.At(step), language).Run(graph, findings);
        }

        ReadingTimeCheck.Run(graph, findings, language);
    }

    private static ScriptFinding[] Sorted(List<ScriptFinding> findings) => [.. findings.Distinct().OrderBy(f => f.Row).ThenBy(f => f.Kind)];
}
