namespace Game.Story.Checking;

/// <summary>
/// The words each control column may hold, taken from the story engine's own vocabularies.
/// The free-text columns (the text, the answer captions, the unread fade and spare columns) are not listed.
/// </summary>
public static class ControlWords
{
    /// <summary>Rows from here on are read by number, and their spare columns hold text.</summary>
    public const int FirstFixedRow = 586;

    public static readonly IReadOnlyList<ControlColumn> Columns =
    [
        new("Serif", p => p.Serif, RowPresenter.Speakers, false),
        new("Haikei", p => p.Haikei, Set(Stage.Rooms.Keys, Backdrops.ByWord.Keys, Stage.Cards.Keys, Stage.Pictures.Keys), false),
        new("Kyara", p => p.Kyara, Set(Stage.Portraits.Keys), false),
        new("KFade", p => p.KFade, RowPresenter.PortraitFades, false),
        new("BGM", p => p.BGM, Set(Stage.Music.Keys), false),
        new("BFade", p => p.BFade, RowPresenter.MusicFades, false),
        new("SE", p => p.SE, Set(Stage.Sounds.Keys), false),
        new("ManageScene", p => p.ManageScene, SceneWords.All, false),
        new("Else1", p => p.Else1, RowPresenter.TextBoxes, true),
        new("Else2", p => p.Else2, RowPresenter.OnStage, true),
        new("Else3", p => p.Else3, Set(RowPresenter.Movements, RowPresenter.ChoiceMarkers, JumpTable.Words), true),
    ];

    private static HashSet<string> Set(params IEnumerable<string>[] words) => new(words.SelectMany(w => w), StringComparer.Ordinal);
}
