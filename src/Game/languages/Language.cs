namespace Game.Languages;

/// <summary>
/// A language the game can be read in: Chinese, the script's own, and the translations of it. Each
/// has its own face for what is translated and its own reveal and reading pace, set so that a line
/// takes about as long in each.
/// </summary>
public sealed class Language
{
    public static readonly Language Chinese = new("zh", "中文", lettersPerChineseLetter: 1, face: null);

    // Measured on the translated rows: an English line has about this many letters (spaces and
    // punctuation counted) for each character of its Chinese line (3.27 on the first scene's).
    public static readonly Language English = new("en", "English", lettersPerChineseLetter: 3.25f, face: GameFont.Latin);

    public static readonly IReadOnlyList<Language> All = [Chinese, English];

    private Language(string code, string name, float lettersPerChineseLetter, string? face)
    {
        Code = code;
        Name = name;
        LettersPerChineseLetter = lettersPerChineseLetter;
        Face = face;
    }

    /// <summary>The short name the command line, the preferences and the translations' folder use.</summary>
    public string Code { get; }

    /// <summary>The language's own name for itself, as the setting shows it.</summary>
    public string Name { get; }

    /// <summary>How many letters of this language say what one Chinese character says: the reveal and the reading pace scale by it.</summary>
    public float LettersPerChineseLetter { get; }

    /// <summary>The face a translated text is drawn in where its box has no face of its own; null for the interface font.</summary>
    public string? Face { get; }

    /// <summary>Whether this is the script's own language, which needs no translation.</summary>
    public bool IsSource => this == Chinese;

    public static Language? ByCode(string code) => All.FirstOrDefault(l => l.Code == code);

    public override string ToString() => Code;
}
