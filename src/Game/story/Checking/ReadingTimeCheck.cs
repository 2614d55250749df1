using Game.Frontend;

namespace Game.Story.Checking;

/// <summary>
/// A row that turns its page on a timer must leave the player time to read it: the timer, less
/// the letter-by-letter reveal (none where the row shows its text at once), against a reading
/// speed of about eight Chinese characters a second, and as many more letters of another language as
/// it takes to say what they say (its reveal is as much faster).
/// </summary>
public static class ReadingTimeCheck
{
    public const double CharactersPerSecond = 8;

    public static void Run(StoryGraph graph, List<ScriptFinding> findings, CheckedLanguage language)
    {
        var pace = language.Language.LettersPerChineseLetter;
        for (var row = 0; row < graph.Count; row++)
        {
            var param = graph.Rows[row];
            if (!RowShape.IsTimed(param) || !RowShape.HasTextBox(param))
            {
                continue;
            }

            var timer = param.ManageScene == SceneWords.E ? KiMain.ShortTimerSeconds : KiMain.LongTimerSeconds;
            var text = language.Text(row, nameof(Param.MainText), param.MainText);
            var characters = text.Count(c => !char.IsWhiteSpace(c));
            var reveal = RevealSeconds(param, text) / pace;
            var reading = characters / (CharactersPerSecond * pace);
            if (reveal + reading > timer + 1e-6)
            {
                findings.Add(new(row, FindingKind.NoTimeToRead, $"MainText: \"{param.ManageScene}\" turns the page after {timer:0.#} s, but its {characters} characters take {reveal:0.0} s to reveal and about {reading:0.0} s to read", language.Mark));
            }
        }
    }

    // The reveal the row's label runs: none on the diary page, on "E" rows and on "EndGame" rows.
    private static double RevealSeconds(Param row, string text) =>
        row.Else1 == RowPresenter.DiaryBox || row.ManageScene is SceneWords.E or SceneWords.EndGame
            ? 0
            : TextFader.RevealLetters(text.Length) * TextFader.LetterSeconds;
}
