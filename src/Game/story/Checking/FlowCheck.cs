namespace Game.Story.Checking;

/// <summary>Where the story can go: out of the table, nowhere from an answer, and which rows nothing reaches.</summary>
public static class FlowCheck
{
    public static void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        var reached = graph.Reached;
        for (var row = 0; row < graph.Count; row++)
        {
            foreach (var edge in graph.Edges(row))
            {
                if (edge.Kind == EdgeKind.Answer)
                {
                    CheckAnswer(graph, edge, findings);
                }
                // A jump word or a room move is wrong wherever it is written; a plain step off the end only where the story gets.
                else if (!graph.Inside(edge.To) && (reached.Contains(row) || edge.Kind != EdgeKind.PageTurn || edge.To != row + 1))
                {
                    findings.Add(new(row, FindingKind.JumpOutsideTable, $"{edge.Via} leads to row {edge.To}, outside the table (rows 0 to {graph.Count - 1})"));
                }
            }
        }

        ReportUnreached(graph, reached, findings);
    }

    private static void CheckAnswer(StoryGraph graph, StoryEdge edge, List<ScriptFinding> findings)
    {
        if (!graph.Inside(edge.To))
        {
            findings.Add(new(edge.From, FindingKind.ChoiceLeadsNowhere, $"{edge.Via} leads to row {edge.To}, outside the table (rows 0 to {graph.Count - 1})"));
        }
        else if (!graph.HasContent(edge.To))
        {
            findings.Add(new(edge.From, FindingKind.ChoiceLeadsNowhere, $"{edge.Via} leads to row {edge.To}, which is empty"));
        }
    }

    // One finding per run of rows, so a forgotten branch reads as one problem.
    private static void ReportUnreached(StoryGraph graph, HashSet<int> reached, List<ScriptFinding> findings)
    {
        var storyEnd = Math.Min(graph.Count, ControlWords.FirstFixedRow);
        for (var row = 0; row < storyEnd; row++)
        {
            if (reached.Contains(row) || !graph.HasContent(row))
            {
                continue;
            }

            var last = row;
            while (last + 1 < storyEnd && !reached.Contains(last + 1) && graph.HasContent(last + 1))
            {
                last++;
            }

            var rows = last == row ? $"row {row} is" : $"rows {row} to {last} are";
            findings.Add(new(row, FindingKind.Unreachable, $"{rows} reached by no path from the start rows {string.Join(", ", HouseMap.StartRows)}"));
            row = last;
        }
    }
}
