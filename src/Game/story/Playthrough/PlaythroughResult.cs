namespace Game.Story.Playthrough;

/// <summary>
/// One run of the playthrough: which ending it reached, the rows it showed, the simulated time it
/// took, the diary stage it ended on and the full-screen pictures it showed.
/// </summary>
public sealed record PlaythroughResult(string Name, IReadOnlySet<int> Rows, double SimulatedSeconds, int FinalStage, IReadOnlySet<string> Pictures)
{
    public override string ToString() => $"{Name}: {Rows.Count} rows, {SimulatedSeconds:F0} s simulated";
}
