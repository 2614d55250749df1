namespace Game.Story.Checking;

/// <summary>
/// The house map against the table: the room rows and their music, where each doorway and find
/// lands, the scene after each find returning to its room, and every ending closing on a "Title" row.
/// </summary>
public static class MapCheck
{
    public static void Run(StoryGraph graph, List<ScriptFinding> findings)
    {
        var rooms = HouseMap.RoomRows.Where(r => graph.Inside(r.Row)).ToArray();
        foreach (var room in rooms.Where(r => RowShape.HasTextBox(graph.Rows[r.Row])))
        {
            findings.Add(new(room.Row, FindingKind.RoomRowWithTextBox, $"the room row of {room.Room} shows the text box \"{graph.Rows[room.Row].Else1}\"; a tap would carry the story past the room, so leave Else1 empty"));
        }

        // Some doorways stop the music on the way (the living room's, the shed's back to the kitchen),
        // and a room row that names none then plays nothing; one that names it plays it only when
        // nothing plays, so every room names its own.
        foreach (var room in rooms.Where(r => graph.Rows[r.Row].BGM.Length == 0))
        {
            findings.Add(new(room.Row, FindingKind.SilentRoom, $"the room row of {room.Room} names no music in BGM; entered by a doorway that stops the music, the room is silent"));
        }

        CheckDoors(graph, rooms, findings);
        var moves = rooms.SelectMany(r => HouseMap.MovesFrom(r).Select(m => (Room: r, Move: m, Target: m.Target(r.Row))))
            .Where(m => m.Move.Kind != MoveKind.Door && graph.Inside(m.Target));
        foreach (var (room, move, target) in moves)
        {
            if (CheckSceneStart(graph, room, move, target, findings))
            {
                if (move.Kind == MoveKind.Scene)
                {
                    SceneReturn.Check(graph, room, move, target, findings);
                }
                else
                {
                    EndingCheck.Check(graph, target, $"the ending after {move} from row {room.Row}", findings);
                }
            }
        }

        if (graph.HasContent(KiBTN.MemoryRow))
        {
            EndingCheck.Check(graph, KiBTN.MemoryRow, "the replay", findings);
        }
    }

    // Reported at the row the doorways lead to, so a room row in the wrong place is one finding.
    private static void CheckDoors(StoryGraph graph, RoomRow[] rooms, List<ScriptFinding> findings)
    {
        // Doorways sharing both target and expected room form one group; two that expect different
        // rooms at one row stay apart, so each expectation is tested.
        var doors = rooms.SelectMany(r => HouseMap.MovesFrom(r).Where(m => m.Kind == MoveKind.Door).Select(m => (From: r.Row, Move: m, Target: m.Target(r.Row))))
            .Where(d => graph.Inside(d.Target))
            .GroupBy(d => (d.Target, d.Move.ToRoom));
        foreach (var door in doors)
        {
            var haikei = graph.Rows[door.Key.Target].Haikei;
            if (haikei != door.Key.ToRoom)
            {
                var from = string.Join(", ", door.Select(d => $"row {d.From} {d.Move.Spot}"));
                findings.Add(new(door.Key.Target, FindingKind.MisplacedTarget, $"the doorways from {from} lead here and expect the room {door.Key.ToRoom}, but Haikei is \"{haikei}\""));
            }
        }
    }

    private static bool CheckSceneStart(StoryGraph graph, RoomRow room, SpotMove move, int target, List<ScriptFinding> findings)
    {
        // The first matching case wins. Exploration edges are ignored because a room row may sit
        // directly before the scene it opens: row 40 with Change 1 lands on 41. For target 0, row
        // -1 is never in Reached, so that case is skipped.
        var problem =
            !graph.HasContent(target) ? "which is empty"
            : HouseMap.RoomAt(target) is { } other ? $"which is the room row of {other.Room}"
            : graph.Reached.Contains(target - 1) && graph.Edges(target - 1).FirstOrDefault(e => e.To == target && e.Kind != EdgeKind.Exploration) is { } into ? $"in the middle of a scene: {into.Via} of row {target - 1} leads there too"
            : null;
        if (problem is not null)
        {
            findings.Add(new(target, FindingKind.MisplacedTarget, $"{move} from row {room.Row} lands here, {problem}; it must land on the first row of its scene"));
        }

        return problem is null;
    }
}
