namespace Game.Story;

/// <summary>What a row does when it is presented, read from its control columns as the story scene reads them.</summary>
public static class RowShape
{
    private static readonly HashSet<string> _timed = new([SceneWords.Wait, SceneWords.WaitS, SceneWords.CGS, SceneWords.E, SceneWords.EndGame], StringComparer.Ordinal);

    public static bool IsEmpty(Param row) =>
        row.MainText.Length == 0 && row.Sentaku1.Length == 0 && row.Sentaku2.Length == 0 && row.Sentaku3.Length == 0
        && row.Serif.Length == 0 && row.Haikei.Length == 0 && row.HFade.Length == 0 && row.Kyara.Length == 0
        && row.KFade.Length == 0 && row.BGM.Length == 0 && row.BFade.Length == 0 && row.SE.Length == 0
        && row.ManageScene.Length == 0 && row.Else1.Length == 0 && row.Else2.Length == 0 && row.Else3.Length == 0
        && row.Else4.Length == 0;

    public static bool IsTitle(Param row) => row.ManageScene == SceneWords.Title;

    /// <summary>A timer turns the page of this row.</summary>
    public static bool IsTimed(Param row) => _timed.Contains(row.ManageScene);

    public static bool HasTextBox(Param row) => RowPresenter.TextBoxes.Contains(row.Else1);

    /// <summary>How many answer buttons the row shows (0 for no choice panel).</summary>
    public static int AnswerCount(Param row) =>
        row.Sentaku1 == RowPresenter.NoChoice ? 0
        : row.Sentaku3.Length > 0 ? 3
        : row.Sentaku2.Length > 0 ? 2
        : row.Sentaku1.Length > 0 ? 1
        : 0;

    /// <summary>Where a page turn of row <paramref name="row"/> goes: its jump word's offset, else the next row.</summary>
    public static int PageTurn(int row, Param param) => row + JumpTable.Lookup(param.Else3).Offset;

    /// <summary>Where answer <paramref name="answer"/> (1 to 3) leads.</summary>
    public static int Answer(int row, Param param, int answer) => answer switch
    {
        1 => row + 1,
        2 => PageTurn(row, param),
        _ when param.Else3 == RowPresenter.EndChoice => row + 1,
        _ when param.Sentaku3 == KiBTN.EmbraceCaption => row + 32,
        _ => row,
    };

    public static string Caption(Param param, int answer) => answer switch
    {
        1 => param.Sentaku1,
        2 => param.Sentaku2,
        _ => param.Sentaku3,
    };
}
