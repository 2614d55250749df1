namespace Game.Story.Checking;

public enum EdgeKind
{
    /// <summary>A tap or a timer turns the page (by one row or by the row's jump word).</summary>
    PageTurn,

    Answer,

    /// <summary>A doorway or find of the exploration mode.</summary>
    Exploration,
}
