namespace Game.Story.Checking;

/// <summary>The scene after a find must lead back to the room row its find expects, and nowhere else.</summary>
public static class SceneReturn
{
    public static void Check(StoryGraph graph, RoomRow room, SpotMove move, int start, List<ScriptFinding> findings)
    {
        var expected = move.ReturnRow ?? room.Row;
        var scene = $"the scene that {move} on row {room.Row} opens at row {start}";

        // Each row remembers the first backward jump on the way to it: that jump is the scene's way back, and the row to fix.
        var backJump = new Dictionary<int, int?> { [start] = null };
        var queue = new Queue<int>([start]);
        var returned = false;
        var reported = false;
        while (queue.TryDequeue(out var row))
        {
            if (RowShape.IsTitle(graph.Rows[row]))
            {
                findings.Add(new(row, FindingKind.SceneReturn, $"{scene} ends on this \"Title\" row instead of returning to row {expected}"));
                reported = true;
                continue;
            }

            foreach (var edge in graph.Edges(row).Where(e => e.Kind != EdgeKind.Exploration && graph.Inside(e.To)))
            {
                var blame = backJump[row] ?? (edge.To < row ? row : null);
                if (HouseMap.RoomAt(edge.To) is { } exit)
                {
                    returned |= exit.Row == expected;
                    if (exit.Row != expected)
                    {
                        var via = blame is { } at ? graph.Edges(at).First(e => e.To < at).Via : edge.Via;
                        findings.Add(new(blame ?? row, FindingKind.SceneReturn, $"{via} takes {scene} back to row {exit.Row} ({exit.Room}) instead of row {expected} ({HouseMap.RoomAt(expected)?.Room})"));
                        reported = true;
                    }
                }
                else if (backJump.TryAdd(edge.To, blame))
                {
                    queue.Enqueue(edge.To);
                }
            }
        }

        if (!returned && !reported)
        {
            findings.Add(new(start, FindingKind.SceneReturn, $"{scene} never returns to row {expected}"));
        }
    }
}
