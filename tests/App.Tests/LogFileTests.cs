namespace App.Tests;

/// <summary>The log as the player's bug report: the run before is kept, nothing outside it is written through it, leftovers of cut-off saves go.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly AppProcess _app = new();

    /// <summary>A log-folder fixture laid by <see cref="Arrange"/>, and what must hold after one headless run (<see cref="Check"/> gets the data folder and the output).</summary>
    public sealed record Case(string Name, Action<string> Arrange, Action<string, string> Check)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list the delegates too, so a case
        /// appears under its short name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Case> AsAnyUser =>
    [
        new("a log from the run before", data => Write(data, "qingdeng.log", "the run before"), (data, _) =>
        {
            Assert.Equal("the run before", File.ReadAllText(Path.Combine(data, "qingdeng.log.1")));
            Assert.Contains("[info]", File.ReadAllText(Path.Combine(data, "qingdeng.log")), StringComparison.Ordinal);
        }),
        new("a log that links to another file", data => File.CreateSymbolicLink(Path.Combine(data, "qingdeng.log"), Write(data, "other.txt", "not the log")), (data, _) =>
        {
            Assert.Equal("not the log", File.ReadAllText(Path.Combine(data, "other.txt")));
            Assert.Null(new FileInfo(Path.Combine(data, "qingdeng.log")).LinkTarget);
        }),
        new("a log that links to nowhere", data => File.CreateSymbolicLink(Path.Combine(data, "qingdeng.log"), Path.Combine(data, "gone", "x.log")), (data, _) =>
        {
            Assert.False(Directory.Exists(Path.Combine(data, "gone")));
            Assert.Contains("[info]", File.ReadAllText(Path.Combine(data, "qingdeng.log")), StringComparison.Ordinal);
        }),
        new("temporary files of saves cut off by a kill", data =>
        {
            Write(data, ".progress.json.4194301.tmp", "{\"Ints\":");
            Write(data, ".write-check.4194302.tmp", string.Empty);
            Write(data, "aak.dat~", "the kit recovers this itself");
            Write(Directory.CreateDirectory(Path.Combine(data, "picture-cache")).FullName, ".0a-8x8.pixels.4194303.0a0b0c0d0e0f.tmp", "SPX1");
        }, (data, output) =>
        {
            Assert.Equal(["aak.dat~"], Directory.GetFiles(data, "*~").Concat(Directory.GetFiles(data, ".*")).Select(Path.GetFileName));
            Assert.Contains("Removed '.progress.json.4194301.tmp' from the data folder", output, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFiles(Path.Combine(data, "picture-cache"), ".*"));
        }),
    ];

    /// <summary>
    /// Moving a file needs write access to its folder, not to the file. RunAsOtherUser opens the
    /// data folder to everyone before the run, so a read-only log can still become
    /// "qingdeng.log.1".
    /// </summary>
    public static TheoryData<Case> AsOtherUser =>
    [
        new("a read-only log from the run before", data => AppProcess.SetMode(Write(data, "qingdeng.log", "the run before"), UnixFileMode.UserRead | UnixFileMode.OtherRead), (data, _) =>
        {
            Assert.Equal("the run before", File.ReadAllText(Path.Combine(data, "qingdeng.log.1")));
            Assert.Contains("[info]", File.ReadAllText(Path.Combine(data, "qingdeng.log")), StringComparison.Ordinal);
        }),
    ];

    [Theory]
    [MemberData(nameof(AsAnyUser))]
    public void The_log_and_the_data_folder_are_left_as_a_bug_report_needs_them(Case fixture)
    {
        // Must come before the run, because the game deals with the old log and the leftovers when
        // it starts.
        fixture.Arrange(_app.DataPath);

        var (exitCode, output) = _app.Run("--headless", "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        fixture.Check(_app.DataPath, output);
    }

    [PermissionTheory]
    [MemberData(nameof(AsOtherUser))]
    public void A_log_the_player_cannot_write_is_kept_as_the_run_before_and_a_new_one_written(Case fixture)
    {
        fixture.Arrange(_app.DataPath);

        var (exitCode, output) = _app.RunAsOtherUser("--headless", "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        fixture.Check(_app.DataPath, output);
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Returns the path so that a case can write a file and at once link to it or change its mode.
    /// </summary>
    private static string Write(string folder, string name, string content)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, content);
        return path;
    }
}
