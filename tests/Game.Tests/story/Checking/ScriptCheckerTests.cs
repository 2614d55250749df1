/*
 * Tests the script checker by breaking a table that is otherwise without findings. HouseFixture
 * builds that table, a test changes a row or two, and the findings are compared by row and kind.
 * The cases in _cases share one theory, which looks each up by name; the other tests cover text
 * sizes, suggested words, fixed rows and the font a page is measured in. Most go through
 * CheckerFont, which keeps one shared set of fonts, while the diary test builds its own from files
 * it can swap.
 */
using Engine.Assets;
using Engine.Logging;
using Game.Story;
using Game.Story.Checking;
using Game.Tests.Support;

namespace Game.Tests.Story.Checking;

public sealed class ScriptCheckerTests
{
    // Each case breaks the house fixture in one place and names every finding that follows from it.
    private static readonly Dictionary<string, (Action<List<Param>> Break, (int Row, FindingKind Kind)[] Expected)> _cases = new()
    {
        ["a background with a trailing space"] = (r => r[10].Haikei = "リビング ", [(10, FindingKind.UnknownWord)]),
        ["music written with a full-width letter"] = (r => r[11].BGM = "ｍati", [(11, FindingKind.UnknownWord)]),
        ["a scene word in the wrong case"] = (r => r[12].ManageScene = "wait", [(12, FindingKind.UnknownWord)]),
        ["雪丸's name where her stage word goes"] = (r => r[10].Else2 = "雪丸", [(10, FindingKind.UnknownWord)]),
        ["雪丸's stage word, which is no fault"] = (r => r[10].Else2 = "ゆきまる", []),
        ["a skip the jump table does not have"] = (r => r[13].Else3 = "Skip13", [(13, FindingKind.UnknownWord)]),
        ["a jump before the first row"] = (r => r[0].Else3 = "Back8", [(0, FindingKind.JumpOutsideTable), (1, FindingKind.Unreachable)]),
        ["a free row with text"] = (r => HouseFixture.Text(r, 67, 69), [(67, FindingKind.Unreachable)]),
        ["an item name left empty"] = (r => r[620].Else1 = string.Empty, [(620, FindingKind.FixedRowMissing)]),
        ["an empty replay start row"] = (r => r[449] = new Param { Index = 449 }, [(449, FindingKind.FixedRowMissing), (450, FindingKind.Unreachable)]),
        ["a room row with a text box"] = (r => r[61].Else1 = "下文章", [(61, FindingKind.RoomRowWithTextBox)]),
        ["a room row without its music"] = (r => r[62].BGM = string.Empty, [(62, FindingKind.SilentRoom)]),
        ["a room row showing the wrong room"] = (r => r[62].Haikei = "廊下１", [(62, FindingKind.MisplacedTarget)]),
        ["a find landing on an empty row"] = (r => r[73] = new Param { Index = 73 }, [(73, FindingKind.MisplacedTarget), (74, FindingKind.Unreachable)]),
        ["a prologue branch running into a find's scene"] = (BranchIntoScene, [(73, FindingKind.MisplacedTarget)]),
        ["a back jump into another scene"] = (r => r[103].Else3 = "Back20", [(103, FindingKind.SceneReturn)]),
        ["a scene that ends on the title"] = (r => r[131].ManageScene = "Title", [(131, FindingKind.SceneReturn)]),
        ["a replay with no title row"] = (r => r[585].ManageScene = string.Empty, [(449, FindingKind.EndingWithoutTitle)]),
        ["an ending branch back into the house"] = (EndingBranchToRoom, [(431, FindingKind.EndingWithoutTitle), (431, FindingKind.AdInsideAScene)]),
        ["an answer onto an empty row"] = (r => Choice(r[200], "Skip14"), [(200, FindingKind.ChoiceLeadsNowhere)]),
        ["an answer outside the table"] = (r => Choice(r[5], "Back8"), [(5, FindingKind.ChoiceLeadsNowhere)]),
        ["a timed row too long to read"] = (r => (r[12].ManageScene, r[12].MainText) = ("Wait", new string('字', 20)), [(12, FindingKind.NoTimeToRead)]),
        ["an E row of more than two seconds' reading"] = (r => (r[14].ManageScene, r[14].MainText) = ("E", new string('字', 17)), [(14, FindingKind.NoTimeToRead)]),
        ["an exploration text of seven lines"] = (r => r[590].Else1 = string.Join('\n', Enumerable.Repeat("字", 7)), [(590, FindingKind.TextDoesNotFit)]),
        ["an ending picture under the centred box"] = (r => (r[431].Haikei, r[431].Else1) = ("BADEND1", "真ん中文章"), [(431, FindingKind.PictureCovered)]),
        ["a text row over a black screen"] = (r => r[40].Haikei = string.Empty, [(40, FindingKind.NoBackdrop)]),
        ["a question over a black screen"] = (r =>
        {
            // The answers lead to rows 431 and 432, both ending text, and the row keeps its own
            // text, so the missing backdrop is the only fault.
            Choice(r[430], "Skip2");
            r[430].Haikei = string.Empty;
        }, [(430, FindingKind.NoBackdrop)]),
        ["a dark row given a backdrop"] = (r => r[295].Haikei = "リビング ソファ", [(295, FindingKind.DarkRowListed)]),
        ["a dark row left with no text"] = (r => r[296].MainText = string.Empty, [(296, FindingKind.DarkRowListed)]),
        ["an interstitial asked for inside a scene"] = (r => Choice(r[30], "Back11"), [(30, FindingKind.AdInsideAScene)]),
        ["an interstitial over the ending's card"] = (r => (r[447].Haikei, r[447].MainText, r[447].Else1) = ("BADEND1", "BAD END", "下文章"), [(447, FindingKind.AdOverAnEnding)]),
        ["an interstitial after a row nobody reads"] = (r => r[446].ManageScene = "E", [(447, FindingKind.AdOverAnEnding)]),
        ["an answer longer than its button"] = (r => Choice(r[430], "Skip2", first: new string('字', 20)), [(430, FindingKind.TextDoesNotFit)]),
    };

    /// <summary>
    /// Only the names are handed to the theory; the change and the expected findings are looked up
    /// again by name.
    /// </summary>
    public static TheoryData<string> Cases => [.. _cases.Keys];

    [Fact]
    public void TheHouseFixturePasses() => Assert.Empty(CheckerFont.Check(HouseFixture.Build()));

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachFaultIsReportedAtItsRow(string name)
    {
        // The change is made in place, so each case needs a table of its own.
        var rows = HouseFixture.Build();
        _cases[name].Break(rows);

        var findings = CheckerFont.Check(rows);

        // The full sequence is compared, so a missing, extra or misplaced finding fails the case.
        // Some breaks have two results: emptying row 449 is a fault there and also leaves row 450
        // with no way to it.
        Assert.Equal(_cases[name].Expected, findings.Select(f => (f.Row, f.Kind)));
    }

    // Seventy letters take four lines of the bottom box as designed and five at 120%, which it holds; at 140% they take six.
    [Fact]
    public void TheFitRulesRunAtEveryTextSize()
    {
        var rows = HouseFixture.Build();
        rows[20].MainText = new string('字', 70);

        // One finding for the row, not one for each size, and it names the size at which the text
        // stops fitting.
        var finding = Assert.Single(CheckerFont.Check(rows));

        Assert.Equal((20, FindingKind.TextDoesNotFit), (finding.Row, finding.Kind));
        Assert.Contains("the bottom text box at text size 140%", finding.Message);
    }

    /// <summary>
    /// The suggestion has to come from the list of known words and not from one rule about width:
    /// 廊下1 lacks a full-width digit, while ＢＡＤＥＮＤ1 has full-width letters where plain ones belong.
    /// </summary>
    [Theory]
    [InlineData("リビング ", "リビング")]
    [InlineData("廊下1", "廊下１")]
    [InlineData("ＢＡＤＥＮＤ1", "BADEND1")]
    public void ANearMissNamesTheWordItMisses(string written, string word)
    {
        var rows = HouseFixture.Build();
        rows[10].Haikei = written;

        var finding = Assert.Single(CheckerFont.Check(rows));

        Assert.Contains($"write exactly \"{word}\"", finding.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ControlWordsOnFixedRowsAreText()
    {
        var rows = HouseFixture.Build();
        rows[613].Else3 = "移 动";
        // Read as a jump this would lead to row 590 - 999 = -409, outside the table; on a fixed
        // row it is only text and gives no finding.
        rows[590].Else1 = "Back999";

        Assert.Empty(CheckerFont.Check(rows));
    }

    [Fact]
    public void AShortTableMissesEveryFixedRowFromItsEnd()
    {
        // Rows 0 to 619 are left, so the missing ones start at 620. Row 626 is not among them: it
        // is no required row, and the house fixture leaves it empty too.
        var rows = HouseFixture.Build().Take(620).ToList();

        var missing = CheckerFont.Check(rows).Where(f => f.Kind == FindingKind.FixedRowMissing).Select(f => f.Row);

        Assert.Equal([620, 621, 622, 623, 624, 625, 627, 628], missing);
    }

    // Twelve lines fit the diary page in her hand as designed, whose lines are closer than the interface
    // font's, and not in that font: with the two files swapped, the page is measured in the taller one.
    [Theory]
    [InlineData(false, new int[0])]
    [InlineData(true, new[] { 74 })]
    public void TheDiaryPageIsMeasuredInTheFaceItIsDrawnIn(bool swapped, int[] rowsFound)
    {
        var folder = Directory.CreateTempSubdirectory("qingdeng-faces-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "fonts"));
            // Only the sources change places; the copies keep the names the game asks for, so each
            // name then holds the other face.
            var (font, diary) = swapped ? (GameFont.Diary, GameFont.Asset) : (GameFont.Asset, GameFont.Diary);
            File.Copy(Path.Combine(RepositoryAssets.Folder, font), Path.Combine(folder, GameFont.Asset));
            File.Copy(Path.Combine(RepositoryAssets.Folder, diary), Path.Combine(folder, GameFont.Diary));
            var rows = HouseFixture.Build();
            (rows[74].Else1, rows[74].MainText) = (RowPresenter.DiaryBox, string.Join('\n', Enumerable.Repeat("字", 12)));

            // Disposed when the try block ends, before the finally block deletes the folder the
            // fonts were read from.
            using var fonts = new CheckFonts(new FolderAssetSource(folder), new Log { WriteToConsole = false });
            var findings = new List<ScriptFinding>();
            // The fit check runs alone on the graph of the rows, since the fonts of this test are
            // not the ones CheckerFont shares.
            new FitCheck(fonts, StoryTextBoxes.Standard, CheckedLanguage.Source).Run(new StoryGraph(rows), findings);

            Assert.Equal(rowsFound, findings.Where(f => f.Kind == FindingKind.TextDoesNotFit).Select(f => f.Row));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Rows 71 and 72 are the second answer of the prologue's last question; row 72 then turns its page onto the stage-0 scene.
    private static void BranchIntoScene(List<Param> rows)
    {
        // The second answer leads to 57 + 14 = 71, a free row. Without text on 71 and 72 the
        // answer would lead nowhere; with it, the only fault left is the arrival at 73.
        Choice(rows[57], "Skip14");
        HouseFixture.Text(rows, 71, 72);
    }

    // The first answer at row 430 goes on to row 431, whose jump falls into the garden scene and so back into the garden.
    private static void EndingBranchToRoom(List<Param> rows)
    {
        Choice(rows[430], "Skip2");
        // 431 - 246 = 185, inside the scene of rows 180 to 188, whose last row jumps back 9 to the
        // garden at 179. The other answer, row 432, stays in the ending.
        rows[431].Else3 = "Back246";
    }

    /// <summary>
    /// Makes the row a question. The first answer goes on to the next row and the second takes the
    /// jump: Skip14 on row 57 gives 58 or 71, and Back8 on row 5 gives -3, outside the table. The
    /// row's text and backdrop stay as they were.
    /// </summary>
    private static void Choice(Param row, string jump, string first = "留下")
    {
        row.Sentaku1 = first;
        row.Sentaku2 = "离开";
        row.Else3 = jump;
    }
}
