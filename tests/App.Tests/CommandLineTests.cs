namespace App.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly AppProcess _app = new();

    [Fact]
    public void A_headless_run_steps_its_frames_and_exits_cleanly_with_a_log_in_the_data_folder()
    {
        var (exitCode, output) = _app.Run("--headless", "--frames", "10", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(_app.DataPath, "qingdeng.log")));
    }

    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames takes a whole number above 0")]
    [InlineData("--frames ten", "--frames takes a whole number above 0")]
    [InlineData("--row -1", "--row takes a whole number from 0")]
    [InlineData("--screenshot x.png", "--screenshot needs --frames")]
    [InlineData("--headless --frames 2 --screenshot x.png", "cannot be combined with --headless")]
    [InlineData("--window", "--window goes with --playthrough")]
    [InlineData("--services http://www.publisher.example", "--services: 'http://www.publisher.example' must use https")]
    [InlineData("--services http://player:secret@www.publisher.example/", "--services: 'http://www.publisher.example/' must use https")]
    public void Bad_options_exit_with_code_2_and_say_what_is_wrong(string args, string message)
    {
        // Splitting at spaces turns "--frames 0" into two arguments and leaves "--frames" as one
        // with no value after it. A value containing a space therefore cannot be written in these
        // cases.
        var (exitCode, output) = _app.Run(args.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_password_in_the_services_address_is_never_logged()
    {
        var (exitCode, output) = _app.Run("--headless", "--frames", "2", "--services", "http://player:secret@127.0.0.1:9/", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        var log = File.ReadAllText(Path.Combine(_app.DataPath, "qingdeng.log"));
        Assert.Contains("The publisher's services: http://127.0.0.1:9/", log, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", output + log, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(12, "Opening the story at row 12")]
    [InlineData(100000, "The story cannot show row 100000")]
    public void A_headless_run_opens_the_story_at_the_row_asked_for(int row, string logged)
    {
        // The invariant culture keeps the number in plain digits whatever the machine's locale.
        var (exitCode, output) = _app.Run("--headless", "--row", row.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "5", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        // The row message is looked for in the log file, which is read only after the game has
        // exited.
        var log = File.ReadAllText(Path.Combine(_app.DataPath, "qingdeng.log"));
        Assert.Contains(logged, log, StringComparison.Ordinal);
        // Compares two truths: for row 12 the log must hold no error line, and for row 100000 it
        // must hold one, although the exit code is 0 in both cases.
        Assert.Equal(row == 12, !log.Contains("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_art_sheet_writes_every_packaged_picture_an_overview_and_one_of_each_group()
    {
        var sheet = Path.Combine(_app.DataPath, "sheet");

        var (exitCode, output) = _app.Run("--art-sheet", sheet);

        Assert.True(exitCode == 0, output);
        Assert.All(["contact-sheet", "contact-sheet-characters", "contact-sheet-faces", "contact-sheet-pictures", "contact-sheet-diary", "contact-sheet-items", "contact-sheet-backdrops"], overview => Assert.True(File.Exists(Path.Combine(sheet, overview + ".png")), overview));
        var art = Path.Combine(Path.GetDirectoryName(AppProcess.SolutionFile)!, "assets", "art");
        var pictures = Directory.Exists(art) ? Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories) : [];
        Assert.All(pictures, svg => Assert.True(new FileInfo(Path.Combine(sheet, Path.ChangeExtension(Path.GetRelativePath(art, svg), ".png"))).Length > 0, svg));
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output) = _app.Run("--help");

        Assert.Equal(0, exitCode);
        // The brackets in "[FILE]" are literal text here, as Contains compares substrings and not
        // patterns.
        Assert.All(["--headless", "--frames N", "--screenshot FILE", "--data-dir DIR", "--check-script [FILE]", "--row N", "--playthrough", "--services URL", "--art-sheet DIR"], option => Assert.Contains(option, output, StringComparison.Ordinal));
    }

    [Fact]
    public void The_script_check_prints_each_finding_by_row_and_a_summary_and_exits_1()
    {
        var sheet = Path.Combine(_app.DataPath, "Sheet1.csv");
        // The space after リビング is the planted mistake. The finding must quote it with the space
        // inside the quotes, so an editor that trims the string breaks the test.
        File.WriteAllText(sheet, "Index,MainText,Sentaku1,Sentaku2,Sentaku3,Serif,Haikei,HFade,Kyara,KFade,BGM,BFade,SE,ManageScene,Else1,Else2,Else3,Else4\n0,你好,,,,,リビング ,,,,,,,Title,下文章,,,\n");

        var (exitCode, output) = _app.Run("--check-script", sheet);

        Assert.Equal(1, exitCode);
        Assert.Contains("row 0: Haikei: \"リビング \"", output, StringComparison.Ordinal);
        // One data row was written, and the header is not counted.
        Assert.Contains($"{sheet}: 1 row, ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_script_check_of_an_unreadable_sheet_names_the_line_and_column_and_exits_2()
    {
        var sheet = Path.Combine(_app.DataPath, "Sheet1.csv");
        File.WriteAllText(sheet, "Index,MainText\n");

        var (exitCode, output) = _app.Run("--check-script", sheet);

        Assert.Equal(2, exitCode);
        Assert.Contains($"{sheet}, line 1, column Sentaku1", output, StringComparison.Ordinal);
    }

    public void Dispose() => _app.Dispose();
}
