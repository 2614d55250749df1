namespace Game.Story.Checking;

/// <summary>A row the game reads by number, the spare columns it reads there, and what for.</summary>
public sealed record FixedRow(int Row, string Use, params string[] Fields)
{
    public static string Read(Param row, string field) => field switch
    {
        "Else1" => row.Else1,
        "Else2" => row.Else2,
        "Else3" => row.Else3,
        "Else4" => row.Else4,
        _ => throw new ArgumentOutOfRangeException(nameof(field), field, "Fixed rows are read in Else1 to Else4 only."),
    };
}
