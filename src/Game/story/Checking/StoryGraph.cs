namespace Game.Story.Checking;

/// <summary>Every way the story can move from each row: page turns, timers, answers, and the room moves of the house map.</summary>
public sealed class StoryGraph
{
    private readonly List<StoryEdge>[] _edges;
    private HashSet<int>? _reached;

    public StoryGraph(IReadOnlyList<Param> rows)
    {
        Rows = rows;
        _edges = new List<StoryEdge>[rows.Count];
        for (var row = 0; row < rows.Count; row++)
        {
            _edges[row] = BuildEdges(row);
        }
    }

    public IReadOnlyList<Param> Rows { get; }

    /// <summary>The rows some path from the start rows reaches.</summary>
    public HashSet<int> Reached => _reached ??= Reach(HouseMap.StartRows, _ => true);

    public int Count => Rows.Count;

    public bool Inside(int row) => (uint)row < (uint)Rows.Count;

    /// <summary>Inside the table and not a deliberate gap.</summary>
    public bool HasContent(int row) => Inside(row) && !RowShape.IsEmpty(Rows[row]);

    public IReadOnlyList<StoryEdge> Edges(int row) => Inside(row) ? _edges[row] : [];

    /// <summary>The rows reachable from <paramref name="starts"/>, following <paramref name="follow"/> edges into rows inside the table.</summary>
    public HashSet<int> Reach(IEnumerable<int> starts, Func<StoryEdge, bool> follow)
    {
        var seen = new HashSet<int>();
        var queue = new Queue<int>();
        foreach (var start in starts.Where(Inside))
        {
            if (seen.Add(start))
            {
                queue.Enqueue(start);
            }
        }

        while (queue.TryDequeue(out var row))
        {
            foreach (var edge in _edges[row])
            {
                if (Inside(edge.To) && follow(edge) && seen.Add(edge.To))
                {
                    queue.Enqueue(edge.To);
                }
            }
        }

        return seen;
    }

    private List<StoryEdge> BuildEdges(int row)
    {
        var param = Rows[row];
        var edges = new List<StoryEdge>();
        if (RowShape.IsEmpty(param) || RowShape.IsTitle(param))
        {
            return edges;
        }

        var room = HouseMap.RoomAt(row);
        var answers = RowShape.AnswerCount(param);
        for (var answer = 1; answer <= answers; answer++)
        {
            edges.Add(new(row, RowShape.Answer(row, param, answer), $"answer {answer} \"{RowShape.Caption(param, answer)}\"", EdgeKind.Answer));
        }

        // A room row is left by walking; a choice row by answering. Either still turns its page on a timer, and a room row with a text box on a tap.
        var turns = RowShape.IsTimed(param) || (room is null ? answers == 0 : RowShape.HasTextBox(param));
        if (turns)
        {
            var via = JumpTable.Lookup(param.Else3).Offset == 1 ? "the page turn" : $"the jump word {param.Else3}";
            edges.Add(new(row, RowShape.PageTurn(row, param), via, EdgeKind.PageTurn));
        }

        if (room is not null)
        {
            edges.AddRange(HouseMap.MovesFrom(room).Select(m => new StoryEdge(row, m.Target(row), m.ToString(), EdgeKind.Exploration)));
        }

        return edges;
    }
}
