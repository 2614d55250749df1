using Engine.Assets;

namespace Game.Languages;

/// <summary>
/// One language's translation: the script's cells by row and column, each with the text it was
/// translated from, and the screens' texts by their Chinese. Read from two CSV files a translator
/// edits by hand, below <c>languages/CODE/</c> in the archive: <c>story.csv</c> (Row, Column, Source,
/// Text) and <c>screens.csv</c> (Source, Text). A file that is not there translates nothing.
/// </summary>
public sealed class TranslationTable
{
    public const string Folder = "languages";

    /// <summary>The script's columns that hold what a player reads.</summary>
    public static readonly IReadOnlyList<string> Columns = ["MainText", "Sentaku1", "Sentaku2", "Sentaku3", "Else1", "Else2", "Else3", "Else4"];

    public static readonly TranslationTable Empty = new(new Dictionary<RowColumn, RowEntry>(), new Dictionary<string, RowEntry>());

    public TranslationTable(IReadOnlyDictionary<RowColumn, RowEntry> rows, IReadOnlyDictionary<string, RowEntry> screens)
    {
        Rows = rows;
        Screens = screens;
    }

    public IReadOnlyDictionary<RowColumn, RowEntry> Rows { get; }

    /// <summary>The screens' texts by their Chinese (an entry's source is its key).</summary>
    public IReadOnlyDictionary<string, RowEntry> Screens { get; }

    /// <summary>The translation of a cell that holds <paramref name="source"/> now, else the cell itself: an entry made from another text is stale.</summary>
    public string Shown(int row, string column, string source) =>
        Rows.TryGetValue(new RowColumn(row, column), out var entry) && entry.Source == source && entry.Text.Length > 0 ? entry.Text : source;

    /// <summary>The translation of a screen's text, else the text itself.</summary>
    public string Screen(string source) => Screens.TryGetValue(source, out var entry) && entry.Text.Length > 0 ? entry.Text : source;

    public static string StoryFile(Language language) => $"{Folder}/{language.Code}/story.csv";

    public static string ScreensFile(Language language) => $"{Folder}/{language.Code}/screens.csv";

    /// <summary>The packaged table of <paramref name="language"/>; throws <see cref="TranslationTableException"/> when one of its files is damaged.</summary>
    public static TranslationTable Load(AssetLibrary assets, Language language)
    {
        if (language.IsSource)
        {
            return Empty;
        }

        var story = Read(assets, StoryFile(language));
        var screens = Read(assets, ScreensFile(language));
        return new TranslationTable(
            story is null ? new Dictionary<RowColumn, RowEntry>() : TranslationReader.Story(StoryFile(language), story),
            screens is null ? new Dictionary<string, RowEntry>() : TranslationReader.Screens(ScreensFile(language), screens));
    }

    private static byte[]? Read(AssetLibrary assets, string file) => assets.Exists(file) ? assets.ReadAllBytes(file) : null;
}
