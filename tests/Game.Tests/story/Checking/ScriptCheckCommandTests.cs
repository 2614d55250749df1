/*
 * Runs the script check command in process on a temporary asset folder and checks its exit code
 * and printed lines: 0 for no findings, 1 for findings, 2 for a table that cannot be read or is
 * not there. Write turns the clean house table, or a broken one, into a CSV in that folder,
 * Packaged serves the folder as the game's assets, and Lines splits what was printed. The summary
 * comes last, after the findings.
 */
using Engine.Assets;
using Game.Languages;
using Game.Story;
using Game.Story.Checking;
using Game.Tests.Support;

namespace Game.Tests.Story.Checking;

public sealed class ScriptCheckCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, and the Guid gives each its own folder, so tests
    /// cannot see one another's tables.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "qingdeng-check-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();

    // The packaged assets the command reads: the table written by each test, and the game's font.
    public ScriptCheckCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "book1"));
        var font = Path.Combine(_folder, GameFont.Asset);
        Directory.CreateDirectory(Path.GetDirectoryName(font)!);
        File.Copy(Path.Combine(RepositoryAssets.Folder, GameFont.Asset), font);
    }

    [Fact]
    public void ACleanFileEndsWithItsSummaryAndZero()
    {
        var file = Write("clean.csv", HouseFixture.Build());

        Assert.Equal(0, ScriptCheckCommand.Run(file, Packaged(), _output, [Language.Chinese]));
        Assert.Equal($"{file}: 629 rows, 0 findings", Lines().Single());
    }

    [Fact]
    public void FindingsArePrintedWithTheirRowsAndGiveOne()
    {
        var rows = HouseFixture.Build();
        // Two separate faults: the trailing space makes the word unknown, and row 61 is a room
        // row, which may not have a text box. With the summary that gives three lines, in row
        // order.
        rows[10].Haikei = "リビング ";
        rows[61].Else1 = "下文章";

        Assert.Equal(1, ScriptCheckCommand.Run(Write("broken.csv", rows), Packaged(), _output, [Language.Chinese]));
        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("row 10: Haikei", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("row 61: ", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("629 rows, 2 findings", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnreadableFileNamesItsLineAndColumnAndGivesTwo()
    {
        var file = Path.Combine(_folder, "bad.csv");
        File.WriteAllText(file, string.Join(",", SheetReader.Columns) + "\n0" + new string(',', 17) + "\nzwei" + new string(',', 17) + "\n");

        Assert.Equal(2, ScriptCheckCommand.Run(file, Packaged(), _output, [Language.Chinese]));
        Assert.Contains("line 3, column Index", Lines()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileGivesTwo() =>
        Assert.Equal(2, ScriptCheckCommand.Run(Path.Combine(_folder, "none.csv"), Packaged(), _output, [Language.Chinese]));

    [Fact]
    public void WithoutAFileThePackagedTableIsChecked()
    {
        // With no file given the command reads this table from the assets, and its summary then
        // says book1 instead of a path.
        Write(Path.Combine("book1", "Sheet1.csv"), HouseFixture.Build());

        Assert.Equal(0, ScriptCheckCommand.Run(null, Packaged(), _output, [Language.Chinese]));
        Assert.Equal("book1: 629 rows, 0 findings", Lines().Single());
    }

    [Fact]
    public void A_damaged_translation_is_its_language_s_one_finding_with_its_line_and_column()
    {
        var file = Write("clean.csv", HouseFixture.Build());
        var story = Path.Combine(_folder, TranslationTable.StoryFile(Language.English));
        Directory.CreateDirectory(Path.GetDirectoryName(story)!);
        File.WriteAllText(story, "Row,Column,Source,Text\n3,MainText,雨,Rain\n4,Haikei,雨,Rain\n");

        Assert.Equal(1, ScriptCheckCommand.Run(file, Packaged(), _output, Language.All));

        var lines = Lines();
        Assert.StartsWith("en: languages/en/story.csv, line 3, column Column: 'Haikei' is no column a player reads", lines[0], StringComparison.Ordinal);
        Assert.Equal($"{file}: 629 rows, 1 finding (zh 0, en 1)", lines[1]);
    }

    public void Dispose()
    {
        _output.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private FolderAssetSource Packaged() => new(_folder);

    private string[] Lines() => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private string Write(string name, List<Param> rows)
    {
        var table = new ScriptFixture { Count = rows.Count };
        foreach (var row in rows)
        {
            // Rows are placed by their Index and not by their position in the list, so each needs
            // its own number below Count.
            table[row.Index] = row;
        }

        var file = Path.Combine(_folder, name);
        File.WriteAllBytes(file, table.ToBytes());
        return file;
    }
}
