namespace Game.Story.Checking;

/// <summary>
/// Every text row shows where it happens: a row the player reads (a text box or a question)
/// before the fixed rows needs a background, unless the list of dark rows names it; and a row on
/// that list is a text row that shows none. A background that is no word is the word check's.
/// </summary>
public static class BackdropCheck
{
    public static void Run(StoryGraph graph, List<ScriptFinding> findings, IReadOnlyDictionary<int, string> darkRows)
    {
        for (var row = 0; row < Math.Min(graph.Count, ControlWords.FirstFixedRow); row++)
        {
            var param = graph.Rows[row];
            var text = IsTextRow(param);
            if (!darkRows.ContainsKey(row))
            {
                if (text && param.Haikei.Length == 0)
                {
                    findings.Add(new(row, FindingKind.NoBackdrop, "Haikei: the text shows over a black screen; name the backdrop of where it happens, or list the row among the dark rows with its reason"));
                }
            }
            else if (!text || param.Haikei.Length > 0)
            {
                findings.Add(new(row, FindingKind.DarkRowListed, $"the list of dark rows names this row, which {(text ? $"shows the background \"{param.Haikei}\"" : "is no text row")}; take it off the list"));
            }
        }
    }

    /// <summary>A row the player reads: a text in a box, or a question.</summary>
    public static bool IsTextRow(Param row) => row.MainText.Length > 0 && (RowShape.HasTextBox(row) || RowShape.AnswerCount(row) > 0);
}
