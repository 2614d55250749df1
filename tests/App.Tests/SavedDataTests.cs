/*
 * Runs the game twice, headless, on one data folder and takes all permissions from one store file
 * in between. The first run has to succeed, because it starts from readable files and leaves the
 * folder in the state the second run meets. The second run must still exit with 0 and explain
 * itself in the log.
 */
namespace App.Tests;

/// <summary>Stores whose main file the player's machine made unreadable: the backup beside it carries the values.</summary>
public sealed class SavedDataTests : IDisposable
{
    private readonly AppProcess _app = new();

    [PermissionTheory]
    [InlineData("xvaultprefs.sav", "[XVaultPrefs]")]
    [InlineData("progress.json", "Store file")]
    public void An_unreadable_store_file_next_to_its_backup_loads_the_backup(string file, string logged)
    {
        var progress = """{"Ints":{"DiaryInt":4},"Bools":{}}""";
        File.WriteAllText(Path.Combine(_app.DataPath, "progress.json"), progress);
        File.WriteAllText(Path.Combine(_app.DataPath, "progress.backup.json"), progress);
        // The test writes only the two progress files itself, so xvaultprefs.sav has to come from
        // this run before its mode can be changed.
        var first = _app.RunAsOtherUser("--headless", "--frames", "2", "--data-dir", _app.DataPath);
        Assert.True(first.ExitCode == 0, first.Output);
        AppProcess.SetMode(Path.Combine(_app.DataPath, file), UnixFileMode.None);

        var (exitCode, output) = _app.RunAsOtherUser("--headless", "--frames", "2", "--data-dir", _app.DataPath);

        Assert.True(exitCode == 0, output);
        // Assert.Single fails on a second matching line as well as on none, so the problem must be
        // reported exactly once, with the cause and the remedy on that same line.
        var line = Assert.Single(output.Split('\n'), l => l.Contains(logged, StringComparison.Ordinal) && l.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Contains("Permission denied", line, StringComparison.Ordinal);
        Assert.Contains("backup", line, StringComparison.Ordinal);
        Assert.Contains("loaded instead", line, StringComparison.Ordinal);
    }

    public void Dispose() => _app.Dispose();
}
