/*
 * Holds the script table that ships with the game, and its English translation, to the story
 * checker, so a bad edit to the assets fails here. The checker's findings are joined into one
 * string and compared with an empty one, so a failure prints the findings themselves. Each test
 * loads the table afresh through ShippedRows and shares no state with the others.
 */
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Logging;
using Game.Story;
using Game.Story.Checking;
using Game.Tests.Support;

namespace Game.Tests.Story.Checking;

public sealed partial class ShippedTableTests
{
    // Item slot N is shown once the find of stage N - 1 is read; the text of that page, as row and field.
    public static TheoryData<int, int, string> DiaryItems => new()
    {
        { 1, 603, "Else1" }, { 2, 594, "Else1" }, { 3, 589, "Else1" }, { 4, 607, "Else2" },
        { 5, 595, "Else1" }, { 6, 593, "Else2" }, { 7, 601, "Else2" }, { 8, 592, "Else1" },
        { 9, 596, "Else2" }, { 10, 588, "Else2" }, { 11, 611, "Else2" }, { 12, 608, "Else2" },
        { 13, 610, "Else2" }, { 14, 591, "Else2" },
    };

    [Fact]
    public void TheShippedTablePassesTheChecker() =>
        Assert.Equal(string.Empty, string.Join('\n', CheckerFont.Check(ShippedRows())));

    // Every row and screen text translated, each from the rows as they are, fitting its box and read in time.
    [Fact]
    public void TheShippedEnglishPassesTheChecker()
    {
        var english = new CheckedLanguage(Game.Languages.Language.English, Game.Languages.TranslationTable.Load(new AssetLibrary(new FolderAssetSource(RepositoryAssets.Folder), new Log { WriteToConsole = false }), Game.Languages.Language.English));

        Assert.Equal(string.Empty, string.Join('\n', CheckerFont.Check(ShippedRows(), english)));
    }

    [Fact]
    public void FewTextRowsAreLeftDark()
    {
        // Rows from FirstFixedRow on are left out of the count, so the allowance for dark rows
        // grows only with the story's own text rows.
        var textRows = ShippedRows().Take(ControlWords.FirstFixedRow).Count(BackdropCheck.IsTextRow);

        Assert.InRange(DarkRows.Reasons.Count, 0, textRows * DarkRows.MostShare);
        Assert.DoesNotContain(DarkRows.Reasons.Values, string.IsNullOrWhiteSpace);
    }

    [Theory]
    [MemberData(nameof(DiaryItems))]
    public void EachDiaryItemIsNamedByTheDateItsPageIsWrittenOn(int slot, int pageRow, string pageField)
    {
        var rows = ShippedRows();
        // Four names to a row, starting at row 616: slot 5 gives row 617, Else1, and slot 14 gives
        // row 619, Else2.
        var name = FixedRow.Read(rows[616 + ((slot - 1) / 4)], $"Else{((slot - 1) % 4) + 1}");

        Assert.Equal(Date().Match(FixedRow.Read(rows[pageRow], pageField)).Value, Date().Match(name).Value);
    }

    private static IReadOnlyList<Param> ShippedRows()
    {
        using var log = new Log { WriteToConsole = false };
        return ScriptTable.Load(new AssetLibrary(new FolderAssetSource(RepositoryAssets.Folder), log)).Rows;
    }

    /// <summary>
    /// Matches a month and day in Chinese numerals, such as 六月十二日, wherever it stands in the text.
    /// </summary>
    [GeneratedRegex("[一二三四五六七八九十]+月[一二三四五六七八九十]+日")]
    private static partial Regex Date();
}
