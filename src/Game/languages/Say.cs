namespace Game.Languages;

/// <summary>A text that code shows, in the current run's language: a screen's text by its Chinese, or a cell of the script.</summary>
public static class Say
{
    public static string Screen(string source) => Translations.Current.Screen(source);

    /// <summary>A screen's text with values in its places ({0}, {1}, …), by its Chinese with the places in it.</summary>
    public static string Format(string source, params object[] values) => Translations.Current.Format(source, values);

    public static string Cell(int row, string column, string source) => Translations.Current.Row(row, column, source);
}
