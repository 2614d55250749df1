namespace Game.Story;

/// <summary>One row of the script table. Every text field is present; an unset cell is the empty string.</summary>
public sealed class Param
{
    /// <summary>The row number as authored; rows are addressed by position, so nothing reads it.</summary>
    public int Index;

    public string MainText = string.Empty;

    public string Sentaku1 = string.Empty;

    public string Sentaku2 = string.Empty;

    public string Sentaku3 = string.Empty;

    public string Serif = string.Empty;

    public string Haikei = string.Empty;

    public string HFade = string.Empty;

    public string Kyara = string.Empty;

    public string KFade = string.Empty;

    public string BGM = string.Empty;

    public string BFade = string.Empty;

    public string SE = string.Empty;

    public string ManageScene = string.Empty;

    public string Else1 = string.Empty;

    public string Else2 = string.Empty;

    public string Else3 = string.Empty;

    public string Else4 = string.Empty;

    /// <summary>Spare column <paramref name="field"/>, numbered 1 to 4 as the fixed rows address them.</summary>
    public string Else(int field) => field switch
    {
        1 => Else1,
        2 => Else2,
        3 => Else3,
        4 => Else4,
        _ => throw new ArgumentOutOfRangeException(nameof(field), field, "Spare columns are numbered 1 to 4."),
    };
}
