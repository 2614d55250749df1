using Game.Languages;

namespace Game.Story.Checking;

/// <summary>
/// A translation covers every text the player reads: each cell of the script a text box, a question,
/// an answer or a screen shows, and each screen's text it lists. A cell without an entry, or whose
/// entry was made from another text than the cell holds now, shows in Chinese: both are findings.
/// </summary>
public static class TranslationCheck
{
    public static void Run(StoryGraph graph, CheckedLanguage language, List<ScriptFinding> findings)
    {
        var table = language.Table;
        var read = new HashSet<RowColumn>();
        foreach (var (row, column, source) in ReadCells(graph))
        {
            read.Add(new RowColumn(row, column));
            if (!table.Rows.TryGetValue(new RowColumn(row, column), out var entry) || entry.Text.Length == 0)
            {
                findings.Add(new(row, FindingKind.TranslationMissing, $"{column} has no {language.Language.Name} translation, so it shows in Chinese", language.Mark));
            }
            else if (entry.Source != source)
            {
                findings.Add(new(row, FindingKind.TranslationStale, $"{column} was translated from \"{Shortened(entry.Source)}\" ({TranslationTable.StoryFile(language.Language)}, line {entry.Line}), but it reads \"{Shortened(source)}\" now", language.Mark));
            }
        }

        foreach (var (cell, entry) in table.Rows.Where(e => !read.Contains(e.Key)))
        {
            findings.Add(new(cell.Row, FindingKind.TranslationStale, $"{cell.Column} is translated ({TranslationTable.StoryFile(language.Language)}, line {entry.Line}), but it holds no text the player reads now", language.Mark));
        }

        foreach (var entry in table.Screens.Values.Where(e => e.Text.Length == 0))
        {
            findings.Add(new(ScriptFinding.WholeFile, FindingKind.TranslationMissing, $"{TranslationTable.ScreensFile(language.Language)}, line {entry.Line}: the screens' text \"{entry.Source}\" has no translation, so it shows in Chinese", language.Mark));
        }
    }

    /// <summary>Every cell of the script the player reads, with its text: the story's texts, questions and answers, and the fixed rows' fields.</summary>
    public static IEnumerable<(int Row, string Column, string Text)> ReadCells(StoryGraph graph)
    {
        for (var row = 0; row < graph.Count; row++)
        {
            var param = graph.Rows[row];
            var answers = RowShape.AnswerCount(param);
            if ((answers > 0 || RowShape.HasTextBox(param)) && param.MainText.Length > 0)
            {
                yield return (row, nameof(Param.MainText), param.MainText);
            }

            for (var answer = 1; answer <= answers; answer++)
            {
                yield return (row, $"Sentaku{answer}", RowShape.Caption(param, answer));
            }
        }

        foreach (var fixedRow in FixedRowCheck.Rows.Where(f => graph.Inside(f.Row)))
        {
            foreach (var field in fixedRow.Fields)
            {
                var text = FixedRow.Read(graph.Rows[fixedRow.Row], field);
                if (text.Length > 0)
                {
                    yield return (fixedRow.Row, field, text);
                }
            }
        }
    }

    private static string Shortened(string text)
    {
        var flat = text.ReplaceLineEndings(" ");
        return flat.Length <= 24 ? flat : flat[..24] + "…";
    }
}
