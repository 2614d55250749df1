using System.Text;

namespace Game.Story.Checking;

/// <summary>Control words match only as the whole field, case and width exactly as written.</summary>
public static class WordCheck
{
    public static void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        for (var row = 0; row < graph.Count; row++)
        {
            foreach (var column in ControlWords.Columns)
            {
                if (column.TextOnFixedRows && row >= ControlWords.FirstFixedRow)
                {
                    continue;
                }

                var value = column.Read(graph.Rows[row]);
                if (value.Length > 0 && !column.Words.Contains(value))
                {
                    findings.Add(new(row, FindingKind.UnknownWord, $"{column.Name}: \"{value}\" is no word of this column{Hint(value, column.Words)}"));
                }
            }
        }
    }

    // Most unknown words are a known word with stray spaces or a letter of the other width.
    private static string Hint(string value, IReadOnlySet<string> words)
    {
        var near = Fold(value);
        var word = words.FirstOrDefault(w => Fold(w) == near);
        return word is null ? string.Empty : $"; write exactly \"{word}\"";
    }

    private static string Fold(string value) => value.Trim().Normalize(NormalizationForm.FormKC);
}
