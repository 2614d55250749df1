/*
 * Runs the checker over a small fixture table together with a translation built in memory, and
 * reads the findings it returns. The constructor gives rows 3 and 4 known Chinese text and row 3 a
 * matching translation; each test then adds the entry or screen text that should cause a finding.
 * Findings builds the translation from the entries gathered so far, so Translate has to come
 * first.
 */
using Game.Languages;
using Game.Story;
using Game.Story.Checking;

namespace Game.Tests.Story.Checking;

/// <summary>A translation read against the table: what it lacks, what was made from another text, and its texts in their boxes.</summary>
public sealed class TranslationCheckTests
{
    private readonly List<Param> _rows = HouseFixture.Build();
    private readonly Dictionary<RowColumn, RowEntry> _entries = [];

    public TranslationCheckTests()
    {
        _rows[3].MainText = "雨还在下。";
        _rows[4].MainText = "门开着。";
        // Row 3 starts with a translation made from its present text, so a finding on that row
        // comes from what a test adds.
        Translate(3, "MainText", "雨还在下。", "It is still raining.");
    }

    [Fact]
    public void A_cell_without_an_entry_is_missing_and_one_made_from_another_text_is_stale()
    {
        // The source given here says the door is shut while row 4 says it is open; that mismatch
        // makes the entry stale, although a translation exists.
        Translate(4, "MainText", "门关着。", "The door is shut.");

        var findings = Findings();

        Assert.DoesNotContain(findings, f => f.Row == 3);
        Assert.Equal(FindingKind.TranslationStale, Assert.Single(findings, f => f.Row == 4).Kind);
        Assert.Contains("was translated from \"门关着。\"", Assert.Single(findings, f => f.Row == 4).Message, StringComparison.Ordinal);
        Assert.Equal("en, row 5: MainText has no English translation, so it shows in Chinese", Assert.Single(findings, f => f.Row == 5).ToString());
        Assert.Contains(findings, f => f is { Row: 613, Kind: FindingKind.TranslationMissing } && f.Message.StartsWith("Else1", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_for_a_cell_the_player_does_not_read_is_stale()
    {
        Translate(3, "Sentaku1", "逃走", "Run");

        var finding = Assert.Single(Findings(), f => f.Row == 3);

        Assert.Equal(FindingKind.TranslationStale, finding.Kind);
        Assert.Contains("Sentaku1 is translated", finding.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screens_text_listed_without_a_translation_is_missing()
    {
        var screens = new Dictionary<string, RowEntry> { ["返回"] = new("返回", "Back", 2), ["存档"] = new("存档", string.Empty, 3) };

        // Narrowed to findings on the whole file first, because untranslated cells of the table
        // are reported with the same kind.
        var finding = Assert.Single(CheckerFont.Check(_rows, Language(screens)).Where(f => f.Row == ScriptFinding.WholeFile), f => f.Kind == FindingKind.TranslationMissing);

        Assert.Equal("en: languages/en/screens.csv, line 3: the screens' text \"存档\" has no translation, so it shows in Chinese", finding.ToString());
    }

    // The translation is measured in its own face: a text that fits in Chinese can overflow in English.
    [Fact]
    public void A_translation_too_long_for_its_box_does_not_fit_in_that_language_only()
    {
        Translate(4, "MainText", "门开着。", string.Join(' ', Enumerable.Repeat("The door stands open onto the dark corridor.", 8)));

        var findings = Findings().Where(f => f is { Row: 4, Kind: FindingKind.TextDoesNotFit }).ToList();

        // The text is reported once for each of the StoryTextBoxes.Steps, not once for the row.
        Assert.Equal(StoryTextBoxes.Steps, findings.Count);
        Assert.All(findings, f => Assert.Equal("en", f.Language));
        // The same row checked without a language has no finding, so the overflow belongs to the
        // English text alone.
        Assert.DoesNotContain(CheckerFont.Check(_rows), f => f.Row == 4);
    }

    private IReadOnlyList<ScriptFinding> Findings() => CheckerFont.Check(_rows, Language([]));

    private CheckedLanguage Language(Dictionary<string, RowEntry> screens) => new(Game.Languages.Language.English, new TranslationTable(_entries, screens));

    private void Translate(int row, string column, string source, string text) => _entries[new RowColumn(row, column)] = new RowEntry(source, text, _entries.Count + 2);
}
