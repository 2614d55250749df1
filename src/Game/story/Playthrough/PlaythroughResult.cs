namespace Game.Story.Playthrough;

/// <summary>
/// One run of the playthrough: which ending it reached, the rows it showed, the simulated time it
/// took, the diary stage it ended on, the full-screen pictures it showed and the text each row showed first.
/// </summary>
public sealed record PlaythroughResult(string Name, IReadOnlySet<int> Rows, double SimulatedSeconds, int FinalStage, IReadOnlySet<string> Pictures, IReadOnlyDictionary<int, string> Texts)
{
    /// <summary>In the window: the text rows drawn over a black screen.</summary>
    public IReadOnlySet<int> DarkRows { get; init; } = new HashSet<int>();

    /// <summary>In the window: by row, the frames that drew the row's background without its picture.</summary>
    public IReadOnlyDictionary<int, int> FramesWithoutBackdrop { get; init; } = new Dictionary<int, int>();

    public override string ToString() => $"{Name}: {Rows.Count} rows, {SimulatedSeconds:F0} s simulated";
}
