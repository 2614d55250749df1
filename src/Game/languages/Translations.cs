using System.Globalization;
using Engine.Hosting;

namespace Game.Languages;

/// <summary>
/// The language a run is read in and what it shows in it: a translated cell or screen text, else
/// the Chinese; texts in Latin letters are drawn in the language's face. The language is kept with the player's settings; a first start takes the one its
/// host chose (the window's host, from the system's locale). A damaged translation is named once in
/// the log and its language plays in Chinese. Texts on screen follow a change on the next frame
/// (<see cref="ShownText"/> watches <see cref="Generation"/>).
/// </summary>
public sealed class Translations
{
    public const string Key = "settings.language";

    private readonly Runtime _runtime;
    private readonly Dictionary<Language, TranslationTable> _tables = [];
    private TranslationTable _table = TranslationTable.Empty;

    public Translations(Runtime runtime, Language firstStart)
    {
        _runtime = runtime;
        var store = runtime.Preferences;
        var stored = store.GetString(Key);
        if (Language.ByCode(stored) is not { } language)
        {
            if (store.HasKey(Key))
            {
                runtime.Log.Warning($"The setting '{Key}' in {Path.GetFileName(store.FilePath)} names no language the game has ('{stored}'): it is back at {firstStart.Name}.");
            }

            language = firstStart;
            store.SetString(Key, language.Code);
            store.Save();
        }

        Show(language);
    }

    /// <summary>The translations of the current run.</summary>
    public static Translations Current => GameRun.Current.Service<Translations>();

    public Language Language { get; private set; } = Language.Chinese;

    /// <summary>Counts the changes of language, so a text on screen knows to show itself again.</summary>
    public int Generation { get; private set; }

    /// <summary>The player's choice: shown at once and kept in the preferences.</summary>
    public void Choose(Language language)
    {
        Show(language);
        _runtime.Preferences.SetString(Key, language.Code);
        _runtime.Preferences.Save();
    }

    /// <summary>Shows <paramref name="language"/> for this run without keeping it (the command line's choice).</summary>
    public void Show(Language language)
    {
        Language = language;
        _table = TableOf(language);
        _runtime.Fonts.LatinFace = language.Face;
        Generation++;
    }

    /// <summary>A cell of the script: its translation where one was made from the text the cell holds now, else the cell itself.</summary>
    public string Row(int row, string column, string source) => _table.Shown(row, column, source);

    /// <summary>A text of a screen, by its Chinese.</summary>
    public string Screen(string source) => _table.Screen(source);

    /// <summary>A screen's text with values in its places ({0}, {1}, …), by its Chinese with the places in it.</summary>
    public string Format(string source, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Screen(source), values);

    private TranslationTable TableOf(Language language)
    {
        if (!_tables.TryGetValue(language, out var table))
        {
            try
            {
                table = TranslationTable.Load(_runtime.Assets, language);
            }
            catch (TranslationTableException exception)
            {
                _runtime.Log.Error($"[Translations] The {language.Name} translation cannot be read, so the game plays in Chinese: {exception.Message}");
                table = TranslationTable.Empty;
            }

            _tables[language] = table;
        }

        return table;
    }
}
