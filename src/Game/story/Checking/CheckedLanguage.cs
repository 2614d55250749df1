using Game.Languages;

namespace Game.Story.Checking;

/// <summary>A language the checker reads the script in, with its translation (none for Chinese, the source).</summary>
public sealed record CheckedLanguage(Language Language, TranslationTable Table)
{
    public static readonly CheckedLanguage Source = new(Language.Chinese, TranslationTable.Empty);

    /// <summary>What a cell shows in this language: its translation, else the cell.</summary>
    public string Text(int row, string column, string source) => Table.Shown(row, column, source);

    /// <summary>The findings' mark of the language: none for the source, whose findings read as they always did.</summary>
    public string Mark => Language.IsSource ? string.Empty : Language.Code;
}
