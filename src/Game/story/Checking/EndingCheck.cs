/*
 * Finds the branches of an ending that can't reach a "Title" row. `Check` gathers the rows
 * reachable from the start, `Closing` works backwards from the title rows among them, and whatever
 * is left over is lost. `Continues` decides for all these walks which edges count as staying in
 * the ending, so changing it shifts both what is found and how it is explained.
 */
namespace Game.Story.Checking;

/// <summary>Every path of an ending must close on a "Title" row; a room, a fixed row, an empty row or a loop is a dead end.</summary>
public static class EndingCheck
{
    /// <summary>
    /// Reports a lost branch where it is entered, not at each of its rows. If 100 leads to a title
    /// row and also to 110, which loops with 111, only 110 is reported; if the start itself is
    /// lost, it is reported too.
    /// </summary>
    public static void Check(StoryGraph graph, int start, string ending, List<ScriptFinding> findings)
    {
        var rows = graph.Reach([start], e => Continues(graph, e));
        var closing = Closing(graph, rows);
        foreach (var row in rows.Where(r => !closing.Contains(r) && (r == start || EnteredFrom(graph, closing, r))).Order())
        {
            findings.Add(new(row, FindingKind.EndingWithoutTitle, $"{ending} never reaches a \"Title\" row from here: {DeadEnd(graph, row, closing)}"));
        }
    }

    private static bool Continues(StoryGraph graph, StoryEdge edge) =>
        edge.Kind != EdgeKind.Exploration && HouseMap.RoomAt(edge.To) is null && edge.To < ControlWords.FirstFixedRow && graph.HasContent(edge.To);

    // The rows of the ending from which some path reaches a "Title" row.
    private static HashSet<int> Closing(StoryGraph graph, HashSet<int> rows)
    {
        var closing = rows.Where(r => RowShape.IsTitle(graph.Rows[r])).ToHashSet();
        // Each pass adds the rows one step before those already closing, until a pass adds none.
        // For 10 → 11 → title row 12, the first pass adds 11, the second 10, and the third ends
        // the loop.
        var grew = true;
        while (grew)
        {
            grew = false;
            foreach (var row in rows.Where(r => !closing.Contains(r) && graph.Edges(r).Any(e => Continues(graph, e) && closing.Contains(e.To))).ToArray())
            {
                grew |= closing.Add(row);
            }
        }

        return closing;
    }

    private static bool EnteredFrom(StoryGraph graph, HashSet<int> closing, int row) =>
        closing.Any(c => graph.Edges(c).Any(e => e.To == row && Continues(graph, e)));

    /// <summary>
    /// Explains a lost row by the edges that leave its branch for a room, a fixed row, an empty row
    /// or a place outside the table, naming three at most.
    /// </summary>
    private static string DeadEnd(StoryGraph graph, int from, HashSet<int> closing)
    {
        var lost = graph.Reach([from], e => Continues(graph, e) && !closing.Contains(e.To));
        var exits = lost.SelectMany(r => graph.Edges(r)).Where(e => e.Kind != EdgeKind.Exploration && !Continues(graph, e)).ToArray();
        return exits.Length == 0
            ? "its rows only lead back into each other"
            : string.Join("; ", exits.Take(3).Select(e => $"row {e.From} goes on to {Describe(graph, e.To)}"));
    }

    /// <summary>
    /// The outside test must come first: a row past the table's end is also above `FirstFixedRow`
    /// and would be called fixed. An empty row is what remains once the other reasons are ruled
    /// out.
    /// </summary>
    private static string Describe(StoryGraph graph, int row) =>
        !graph.Inside(row) ? $"row {row}, outside the table"
        : HouseMap.RoomAt(row) is { } room ? $"the room row {row} ({room.Room})"
        : row >= ControlWords.FirstFixedRow ? $"the fixed row {row}"
        : $"the empty row {row}";
}
